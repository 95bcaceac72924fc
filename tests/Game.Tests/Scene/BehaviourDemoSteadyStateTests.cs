using Game.Tests.Support;

namespace Game.Tests.Scene;

[Collection(SteadyStateCollection.Name)]
public sealed class BehaviourDemoSteadyStateTests
{
    /// <summary>
    /// The house-and-cave demo standing still: its pulsing pick-up and interface picture, its sound readout, the
    /// backgrounds and the figures cost no allocation once running, across several pulse cycles and readout reads.
    /// </summary>
    [Fact]
    public void Steady_frames_of_the_behaviour_demo_allocate_nothing()
    {
        using var c = new ContentHost(Game.GameTypes.Register);
        Assert.True(c.Host.Scenes.LoadScene("BehaviourDemo"));
        c.Host.StepFrames(1200); // past the level's fade-in and the first pulses
        long before = GC.GetAllocatedBytesForCurrentThread();
        c.Host.StepFrames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
