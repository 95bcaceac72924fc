using Engine.Audio;

namespace Game.Tests.Playthrough;

/// <summary>What the player hears: the music and ambience each place chooses, and the hero's feet on its ground.</summary>
internal sealed partial class Playthrough
{
    /// <summary>The menu music plays under the title (it began with the game and carried through the front end).</summary>
    public void HearTheTitlesMusic() => AssertPlaying("Music_Loop", "audio/music/menu");

    /// <summary>
    /// The first level crossfades to the village's music and its wind; walking, the hero's feet fall on the
    /// level's grass, two steps a stride.
    /// </summary>
    public void HearTheVillageAndTheHerosFeet()
    {
        Assert.True(Host.StepUntil(() => Playing("Music_Loop", "audio/music/village") && Playing("AMB_Loop", "audio/ambience/wind"), 300),
            "The first level never chose the village's music and wind: " + Heard());
        Assert.False(Playing("DLC_Music_Loop", null), "The chapter's music plays under the base story's.");
        if (!CanWalk) return;
        float start = Hero.Transform.Position.X;
        var steps = new HashSet<int>();
        bool Stepped()
        {
            foreach (var v in Voices())
                if (v.EventName == "Dozir_footstep" && v.ClipKey.StartsWith("audio/steps/outside_", StringComparison.Ordinal)) steps.Add(v.Handle);
            return steps.Count >= 2;
        }
        Assert.True(_hands.WalkUntil(+1, Stepped, 120), "Walking made no footsteps on the grass: " + Heard());
        Assert.True(_hands.WalkUntil(-1, () => Hero.Transform.Position.X <= start + 0.1f, 240), "The hero never came back to the start.");
    }

    /// <summary>On a menu, a move of the selection with the device in hand sounds, over the paused world.</summary>
    private void HearTheSelectionMove()
    {
        if (_device == Device.Touch) return; // a finger selects nothing by moving
        void Move()
        {
            if (_device == Device.Pad) _hands.Tap(Engine.Input.PadButton.DpadDown);
            else _hands.Tap(Engine.Input.Key.DownArrow);
        }
        var es = Engine.UI.EventSystem.Current!;
        if (es.CurrentSelectedGameObject is null) Move(); // the first move only selects; the sound is the selected button's
        var audio = AudioSystem.Current;
        var sink = new RecordingAudioSink();
        var kept = audio.Sink;
        audio.Sink = sink;
        var selected = es.CurrentSelectedGameObject;
        Move();
        audio.Sink = kept;
        Assert.True(sink.OfKind(AudioCallKind.Post).Any(c => c.Name == "UI_Other_hover"),
            $"Moving the selection from {selected?.Name} to {es.CurrentSelectedGameObject?.Name} made no sound: "
            + string.Join(", ", sink.Calls.Select(c => $"{c.Kind} {c.Name}")));
    }

    private void AssertPlaying(string eventName, string clip)
        => Assert.True(Host.StepUntil(() => Playing(eventName, clip), 300), $"'{eventName}' never played {clip}: " + Heard());

    private static bool Playing(string eventName, string? clip)
        => Voices().Any(v => v.EventName == eventName && !v.IsTail && !v.Stopping && (clip is null ? v.ClipKey.Length > 0 : v.ClipKey == clip));

    private static List<VoiceInfo> Voices()
    {
        var audio = AudioSystem.Current;
        var list = new List<VoiceInfo>(audio.VoiceCount);
        for (int i = 0; i < audio.VoiceCount; i++) list.Add(audio.GetVoice(i));
        return list;
    }

    private static string Heard() => string.Join(", ", Voices().Select(v => $"{v.EventName}:{v.ClipKey}"));
}
