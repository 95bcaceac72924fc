using Tarnwick.BrenholtEngine;

namespace Game.Tests.Soak;

/// <summary>
/// One soak: the shipped game started on a scene of the build list (as the program's scene option does), played by
/// a <see cref="RandomPlayer"/> of one seed for a number of frames, with the game's invariants checked after every
/// frame. It stops at the first fault, which names the seed, the scene and the frame; the same seed plays the same
/// run, so a fault found here replays in a test.
/// </summary>
internal static class Soak
{
    private const float Frame = 1f / 60f;

    /// <summary>Plays <paramref name="frames"/> frames of seed <paramref name="seed"/> from <paramref name="scene"/>;
    /// memory is measured after <paramref name="warmUp"/> frames and at the end. <paramref name="watch"/> sees each
    /// frame's number once it has played, to look closer at a replayed fault.</summary>
    public static SoakReport Run(string scene, int seed, int frames, int warmUp, Action<int>? watch = null)
    {
        var input = new ScriptedInput();
        using var session = new SoakSession(scene, input);
        var player = new RandomPlayer(seed, input, () => session.Content.Host);
        var checks = new SoakInvariants(() => session.Content, player);
        SoakFault Fault(int frame, string what) => new(scene, seed, frame, session.ActiveScene, player.Holding, what);
        Memory floor = default;
        SoakReport Report(int frame, Memory warm, Memory end, SoakFault? fault) => new(scene, seed, frame, warm, end, Floor(floor, end), session.Visited, session.Trace, fault);

        if (!session.Start()) return Report(0, default, default, Fault(0, "the scene did not load"));
        Memory warm = default;
        int frozen = 0;
        var seen = new HashSet<string>();
        int rewarmAt = -1, pages = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            player.Act();
            try
            {
                session.Step(Frame);
                watch?.Invoke(frame);
            }
            catch (Exception e)
            {
                return Report(frame, warm, default, Fault(frame, $"{e.GetType().Name} escaped the frame: {e.Message}\n{e.StackTrace}"));
            }
            if (checks.Broken() is { } broken) return Report(frame, warm, default, Fault(frame, broken));
            // A scene entered for the first time after the warm-up fills the host's caches of its scene file and
            // templates, and the first text shown (a start on a screen of pictures warms up without any) fills its
            // glyph page, the font's faces and laid-out lines: memory is measured again a little later, so that
            // first fill is not judged as growth.
            bool firstText = pages == 0 && (pages = session.GlyphPages) > 0;
            if ((seen.Add(session.ActiveScene) || firstText) && frame > warmUp) rewarmAt = frame + FirstFillFrames;
            if (frame == warmUp)
            {
                // Scenes passed before the warm-up hold other textures than the one measured now: their first
                // entry after it is measured again, as a scene entered for the first time is.
                warm = session.Measure();
                seen.Clear();
                seen.Add(session.ActiveScene);
            }
            else if (frame == rewarmAt) warm = Rewarm(warm, session.Measure());
            else if (frame >= (warmUp + frames) / 2 && frame % SampleFrames == 0) floor = Floor(floor, session.Measure());
            // A player quits now and then, and always once play has been frozen a while (a death leaves the hero
            // frozen until the death screen exists): the program starts again on the same data folder.
            frozen = Frozen() ? frozen + 1 : 0;
            if (player.WantsToQuit() || frozen > FrozenFrames)
            {
                frozen = 0;
                if (!session.Restart()) return Report(frame, warm, default, Fault(frame, "the scene did not load again"));
                checks.Restarted();
            }
        }
        return Report(frames, warm, session.Measure(), null);
    }

    // A re-measure forgives a first fill; it never sets the bar below the warm-up's. A scene loaded again (a door,
    // a death) starts without what its first stay built on use (the notebook's rows once opened, laid-out text),
    // so a re-measure taken then is low, and that state built again later would be judged as growth.
    private static Memory Rewarm(Memory warm, Memory now)
        => now with
        {
            Bytes = Math.Max(now.Bytes, warm.Bytes + (now.GlyphPages - warm.GlyphPages) * now.PageBytes),
            TextureBytes = Math.Max(now.TextureBytes, warm.TextureBytes + (now.GlyphPages - warm.GlyphPages) * now.PageBytes),
        };

    // Memory is judged by its floor over the run's second half, not by its last reading. The physics library keeps
    // removed bodies and fixtures in the slots of its reused arrays (the island's bodies, the broad phase's freed
    // nodes) until new ones take them, and through them the last scene played before a load: a held scene reads as
    // a megabyte and a half more until its slots are taken again. A leak raises the floor; that hold comes and goes.
    private static Memory Floor(Memory floor, Memory now) => floor.PageBytes == 0 || (now.PageBytes != 0 && now.Bytes < floor.Bytes) ? now : floor;

    private const int SampleFrames = 500;

    private const int FrozenFrames = 600;

    private const int FirstFillFrames = 120;

    private static bool Frozen() => GameManager.HasInstance && GameManager.Instance.GameState == GameManager.GameStateEnum.InTransit;
}
