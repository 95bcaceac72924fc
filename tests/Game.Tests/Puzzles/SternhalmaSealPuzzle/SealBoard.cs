using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Tests.UI;
using SternhalmaSealPuzzle;
using Tarnwick.BrenholtEngine;
using TestSupport;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles;

/// <summary>
/// A seal swap panel built in the GUI fixture scene: one talisman per element of the start order in a row on a
/// canvas, each a button whose click is the piece's own, with four hover markers; no animator, so every swap takes
/// a frame per step. The hero stands in play, so opening the panel takes the puzzle state.
/// </summary>
internal sealed class SealBoard : IDisposable
{
    public const float Spacing = 120f;

    public readonly ScriptedInput Input = new();
    public readonly GuiHost T;
    public readonly RecordingAudioSink Sound = new();
    public readonly SternhalmaSealPuzzleController Board;
    public readonly GUIManager Gui;

    public SealBoard(string start, string answer)
    {
        T = new GuiHost(input: Input);
        Gui = T.Load();
        AudioSystem.Current.Sink = Sound;
        T.Gm.Player = new GameObject("Hero").AddComponent<CharacterBehavior>();
        T.Gm.GameState = State.InGamePlay;
        T.Input.目前输入类型 = 输入类型.键鼠;

        var panel = new GameObject("SealPanel") { Layer = 5 };
        panel.SetActive(false);
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Canvas>();
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Board = panel.AddComponent<SternhalmaSealPuzzleController>();
        Board.FocusCanvasGroup = group;
        Board.puzzleID = "seal";
        for (int i = 0; i < start.Length; i++)
        {
            var marker = Rect("Place" + i, panel.Transform, new Vector2(X(i), 0f));
            Board.allPositions.Add(marker.Transform);
            var type = Type(start[i]);
            // Pieces are listed out of place order, so the start order alone decides where each stands.
            var go = Rect(type.ToString(), panel.Transform, new Vector2(X(start.Length - 1 - i), 40f));
            go.AddComponent<Image>();
            // The blank is only a picture: pad focus never lands on it.
            var button = type == HalmaType.极 ? null : go.AddComponent<Button>();
            var piece = go.AddComponent<HalmaPiece>();
            piece.controller = Board;
            piece.type = type;
            button?.OnClick.AddListener(piece.Click);
            Board.allPieces.Add(piece);
            Board.startOrder.Add(piece);
            if (type == HalmaType.极) Board.balancePiece = piece;
        }
        foreach (char c in answer) Board.answer.Add(Type(c));
        Board.leftOne = Marker("leftOne", panel);
        Board.leftTwo = Marker("leftTwo", panel);
        Board.rightOne = Marker("rightOne", panel);
        Board.rightTwo = Marker("rightTwo", panel);
    }

    private static float X(int place) => (place - 2.5f) * Spacing;

    public static HalmaType Type(char c) => c switch
    {
        '金' => HalmaType.金, '木' => HalmaType.木, '水' => HalmaType.水, '火' => HalmaType.火, '土' => HalmaType.土, _ => HalmaType.极,
    };

    private static GameObject Rect(string name, Transform parent, Vector2 at)
    {
        var go = new GameObject(name) { Layer = 5 };
        go.Transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(100f, 100f);
        rt.AnchoredPosition = at;
        return go;
    }

    private static Transform Marker(string name, GameObject panel)
    {
        var go = Rect(name, panel.Transform, new Vector2(0f, -200f));
        go.SetActive(false);
        return go.Transform;
    }

    /// <summary>Opens the panel and runs its first frames (the start-up).</summary>
    public void Open()
    {
        Board.GameObject.SetActive(true);
        T.Step(2);
    }

    public HalmaPiece Piece(HalmaType type) => Board.allPieces.First(p => p.type == type);

    /// <summary>The row in place order, as the element characters.</summary>
    public string Row => string.Concat(Board.allPieces.OrderBy(p => p.index).Select(p => p.type.ToString()));

    /// <summary>Where a piece is on screen (pixels, y down).</summary>
    public Vector2 ScreenOf(HalmaPiece piece)
    {
        var rt = piece.GameObject.GetComponent<RectTransform>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        return Board.GameObject.GetComponent<Canvas>()!.WorldToScreen((corners[0] + corners[2]) / 2f);
    }

    /// <summary>Runs frames until the board takes moves again (or is locked).</summary>
    public void Settle()
    {
        T.Step();
        Assert.True(T.Host.StepUntil(() => Board.transitState != TransitState.InTransit || Board.puzzleStatus == PuzzleBase.PuzzleStatus.Solve, 120), "The board never settled.");
        T.Step();
    }

    /// <summary>Swaps the piece through its own click and waits for the board.</summary>
    public void Swap(HalmaType type)
    {
        Piece(type).Click();
        Settle();
    }

    public int Posts(string name) => Sound.OfKind(AudioCallKind.Post).Count(c => c.Name == name);

    public void Dispose() => T.Dispose();
}
