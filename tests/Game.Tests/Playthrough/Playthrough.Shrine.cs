using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using SternhalmaSealPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Playthrough;

internal sealed partial class Playthrough
{
    public const string Shrine = "ShrineDemo";

    // The shrine's answer from its start order: 火 down one, 水 up two, 木 up one.
    private static readonly HalmaType[] ShrineMoves = [HalmaType.火, HalmaType.水, HalmaType.木];

    private readonly Engine.Audio.RecordingAudioSink _sounds = new();

    private static SternhalmaSealPuzzleController Board => GameObject.FindObjectsByType<SternhalmaSealPuzzleController>(true)[0];

    /// <summary>
    /// Stands a second in the shrine door right of the start, walks to the altar and interacts: the seal panel
    /// opens; the board is solved with this device, the panel closed, and the door the seal opened leads back.
    /// </summary>
    public void SolveTheShrineAndComeBack()
    {
        float door = GameObject.Find("ShrineDoor")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= door - 0.2f), "The hero never reached the shrine door.");
        ArriveIn(Shrine);
        float altar = GameObject.Find("Altar")!.Transform.Position.X;
        Assert.True(_hands.WalkUntil(+1, () => Hero.Transform.Position.X >= altar - 0.3f), "The hero never reached the altar.");
        Host.StepFrames(30);
        _hands.Interact();
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The altar did not open the seal.");
        SolveTheBoard();
        SeeTheSealOpen();
        if (_device == Device.KeyboardMouse)
        {
            // The solved board opens again, and a click on its Leave stays the board's: the hero stands.
            _hands.Interact();
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "The altar did not open the solved seal.");
            Host.StepFrames(3);
            float x = Hero.Transform.Position.X;
            _hands.ClickOn("Leave");
            Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 30), "The board did not close.");
            StandsAt(x, "Leave");
        }
        Assert.True(_hands.WalkUntil(+1, () => Scene == "LoadingScreen"), "The hero never passed the opened door.");
        ArriveIn(FirstLevel);
    }

    /// <summary>
    /// Touch cannot walk yet: the shrine started as its own scene, the altar tapped and the board solved by taps;
    /// the panel closes by itself onto the open door, and a tap on the altar opens the solved board, left by its button.
    /// </summary>
    public void SolveTheShrineByTouch()
    {
        Assert.True(Host.Scenes.LoadScene(Shrine));
        Host.StepFrames(2); // the scene starts in transit, then hands over to play
        ArriveIn(Shrine);
        var altar = GameObject.Find("Altar")!.Transform.Position;
        _hands.Finger(Camera.Main!.WorldToScreen(altar));
        Host.StepFrames(3);
        _hands.Finger(null);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the altar did not open the seal.");
        SolveTheBoard();
        SeeTheSealOpen();
        _hands.Finger(Camera.Main!.WorldToScreen(altar));
        Host.StepFrames(3);
        _hands.Finger(null);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InPuzzle, 60), "A tap on the altar did not open the solved seal.");
        Host.StepFrames(3);
        float x = Hero.Transform.Position.X;
        _hands.TapOn("Leave");
        StandsAt(x, "Leave");
        Assert.Equal((State.InGamePlay, false), (GameManager.Instance.GameState, Board.GameObject.ActiveSelf));
    }

    // The solve as the player meets it: the board's sound, the line saying the door is open, and the panel
    // closing by itself a moment later onto the door standing where the gate was.
    private void SeeTheSealOpen()
    {
        Assert.Single(_sounds.Calls, c => c.Kind == Engine.Audio.AudioCallKind.Post && c.Name == Board.成功音效);
        var hint = GUIManager.Instance!.HintText!;
        Assert.Equal(Engine.Dialogue.DialogueSystem.Current.GetText("SealSolvedHint"), hint.Text);
        Assert.True(hint.GameObject.ActiveInHierarchy, "The solve's line is not shown.");
        Assert.Equal(State.InPuzzle, GameManager.Instance.GameState); // the solved board stays a beat
        Assert.True(Host.StepUntil(() => !Board.GameObject.ActiveSelf, 240), "The solved panel never closed.");
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.True(GameObject.Find("SealDoor") is { ActiveInHierarchy: true }, "The solve did not open the sealed door.");
        Assert.Null(GameObject.Find("SealGate"));
    }

    // Each move by this device: a click on the talisman, a pad's selection moved onto it and Submit, a tap on it.
    private void SolveTheBoard()
    {
        var board = Board;
        _sounds.Calls.Clear();
        Engine.Audio.AudioSystem.Of(Host).Sink = _sounds;
        Host.StepFrames(3);
        foreach (var type in ShrineMoves)
        {
            var piece = board.allPieces.First(p => p.type == type);
            switch (_hands.Device)
            {
                case Device.KeyboardMouse:
                    _hands.Point(PieceOnScreen(piece), false, false);
                    Host.StepFrames(2);
                    _hands.Point(PieceOnScreen(piece), true, false);
                    Host.StepFrames(2);
                    _hands.Point(PieceOnScreen(piece), false, false);
                    break;
                case Device.Pad:
                    SelectWithThePad(piece);
                    _hands.Tap(Engine.Input.PadButton.East);
                    break;
                case Device.Touch:
                    _hands.Finger(PieceOnScreen(piece));
                    Host.StepFrames(3);
                    _hands.Finger(null);
                    break;
            }
            Host.StepFrames(2);
            Assert.True(Host.StepUntil(() => board.transitState != TransitState.InTransit || board.puzzleStatus == PuzzleBase.PuzzleStatus.Solve, 120));
            Host.StepFrames(2);
        }
        Assert.Equal(PuzzleBase.PuzzleStatus.Solve, board.puzzleStatus);
    }

    // The d-pad walks the row's movable talismans; it goes the way of the wanted one until that one is selected.
    private void SelectWithThePad(HalmaPiece piece)
    {
        for (int i = 0; i < 8; i++)
        {
            Host.StepFrames(2);
            var selected = EventSystem.Current?.CurrentSelectedGameObject?.GetComponent<HalmaPiece>();
            if (selected == piece) return;
            bool right = selected is null || selected.index < piece.index;
            _hands.Tap(right ? Engine.Input.PadButton.DpadRight : Engine.Input.PadButton.DpadLeft);
        }
        Assert.Fail($"The pad never selected {piece.type}.");
    }

    private static Vector2 PieceOnScreen(HalmaPiece piece)
    {
        var rt = piece.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return piece.GameObject.GetComponentInParent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }
}
