using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Game.Tests.Support;
using ShrineMusicalStringPuzzle;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Puzzles.ShrineMusicalString;

/// <summary>
/// The generated "StringShrine" loaded into play, with its altar of strings: the hero is set inside or outside the
/// altar's trigger, plucks go to the strings' own operations, time runs through the frame. Records the notes played.
/// </summary>
internal sealed class StringAltar : IDisposable
{
    public readonly ContentHost C;
    public readonly RecordingAudioSink Sound = new();
    public readonly ShrineMusicalStringPuzzleController Altar;
    public int Solves;

    public StringAltar()
    {
        C = new(Game.GameTypes.Register);
        AudioSystem.Of(C.Host).Sink = Sound;
        Assert.True(C.Host.Scenes.LoadScene("StringShrine"));
        Assert.True(C.Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 900));
        Altar = GameObject.FindFirstObjectByType<ShrineMusicalStringPuzzleController>()!;
        Altar.solveEvent.AddListener(() => Solves++);
    }

    /// <summary>The answer's strings, in plucking order.</summary>
    public List<ShrineString> Answer => Altar.correctSequence;

    public GameObject Hero => GameManager.Instance.Player!.GameObject;

    /// <summary>The hero set down inside the altar's trigger (among the strings), then the frames for the trigger to hear it.</summary>
    public void Enter() => PlaceHero(Answer[0].Transform.Position.X);

    /// <summary>The hero set down past the altar, out of its trigger.</summary>
    public void Leave() => PlaceHero(-1.5f);

    private void PlaceHero(float x)
    {
        Hero.Transform.Position = new Vector3(x, 0.2f, 0f);
        C.Host.StepFrames(4);
    }

    /// <summary>Runs frames until the strings can be plucked.</summary>
    public void UntilPluckable()
        => Assert.True(C.Host.StepUntil(() => Altar.gameLoopState == GameLoop.ClickString && Answer.TrueForAll(s => !s.unavailable), 900),
            $"The strings never woke: {Altar.gameLoopState}.");

    /// <summary>Plucks the strings by their index in the answer, one by one a few frames apart.</summary>
    public void Pluck(params int[] answerIndices)
    {
        foreach (int i in answerIndices)
        {
            Answer[i].Pluck();
            C.Host.StepFrames(3);
        }
    }

    /// <summary>Runs frames until the check has given its verdict.</summary>
    public void UntilVerdict()
        => Assert.True(C.Host.StepUntil(() => Altar.gameLoopState != GameLoop.VictoryCheckAnimation, 3000), "The check never gave its verdict.");

    /// <summary>The answer notes posted since <paramref name="from"/>, as the strings' notes.</summary>
    public List<string> AnswerNotes(int from = 0)
        => Sound.OfKind(AudioCallKind.Post).Skip(from).Where(c => c.Name.EndsWith("_answer", StringComparison.Ordinal)).Select(c => c.Name[..^7]).ToList();

    public int Posts => Sound.OfKind(AudioCallKind.Post).Count();

    public string Note(int answerIndex) => Answer[answerIndex].answerSFXName[..^7];

    public static string StateOf(Engine.Animation.Animator? a) => a!.GetCurrentStateInfo(0).Name;

    public void Dispose() => C.Dispose();
}
