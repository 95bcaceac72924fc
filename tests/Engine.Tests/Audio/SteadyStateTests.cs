/*
 * Guards the audio update against allocating memory once voices are playing, by comparing the
 * thread's allocation counter before and after 200 updates.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

[Collection(Support.SteadyStateCollection.Name)]
public class SteadyStateTests
{
    [Fact]
    public void The_per_frame_update_allocates_nothing_once_voices_play()
    {
        using var f = new AudioFixture();
        f.Audio.SetState("Music", "M01_Menu");
        f.Audio.PostEvent("Music_Loop", new GameObject("Music"));
        f.Audio.PostEvent("Hum", new GameObject("River"));
        // The ten-second fade keeps this voice in its stopping phase, so fading is measured too
        // and both voices are left at the end.
        f.Audio.StopEvent("Hum", GameObject.Find("River"), 10_000);
        f.StepSeconds(0.1);
        for (int i = 0; i < 200; i++) f.Audio.Update(); // one-time costs happen before counting
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++) f.Audio.Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, f.Audio.VoiceCount);
    }
}
