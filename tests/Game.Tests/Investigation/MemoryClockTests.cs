/*
 * Tests the pause switch and the instance lookup of MemoryTimeManager on a bare GameHost, without
 * the panel and graph of a full memory level. SetPauseState is watched through memoryPauseEvent,
 * TimeScale, the PauseVolumn object and particle systems.
 */
using Engine.Core;
using Game.Tests.Support;
using Orvenai;

namespace Game.Tests.Investigation;

public sealed class MemoryClockTests : IDisposable
{
    private readonly GameHost _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void SetPauseState_stores_before_the_notice_and_notices_every_call()
    {
        _t.LoadScene(GameHost.LevelScene);
        var clock = GameHost.Add<MemoryTimeManager>();
        clock.PauseVolumn = new GameObject("pause");
        var seen = new List<(bool Arg, bool Stored)>();
        // Reads isPaused inside the handler, which shows what is stored at the moment of the
        // notice; the repeated true must be noticed again.
        clock.memoryPauseEvent += p => seen.Add((p, clock.isPaused));

        clock.SetPauseState(true);
        Assert.Equal(0f, clock.TimeScale);
        Assert.True(clock.PauseVolumn.ActiveSelf);
        clock.SetPauseState(true);
        clock.SetPauseState(false);

        Assert.Equal([(true, true), (true, true), (false, false)], seen);
        Assert.Equal(1f, clock.TimeScale);
        Assert.False(clock.PauseVolumn.ActiveSelf);
    }

    [Fact]
    public void SetPauseState_pauses_and_resumes_the_memory_particle_systems_only()
    {
        _t.LoadScene(GameHost.LevelScene);
        var clock = GameHost.Add<MemoryTimeManager>();
        var memory = new GameObject("dust") { Tag = "MemoryParticle" }.AddComponent<Engine.Particles.ParticleSystem>();
        var other = new GameObject("sparks").AddComponent<Engine.Particles.ParticleSystem>();
        // Gives both particle systems two frames to be playing before the pause.
        _t.Step(2);
        Assert.True(memory.IsPlaying);

        clock.SetPauseState(true);
        Assert.True(memory.IsPaused);
        Assert.True(other.IsPlaying);
        clock.SetPauseState(false);
        Assert.True(memory.IsPlaying);
    }

    [Fact]
    public void hasInstance_never_searches_until_Instance_finds_one()
    {
        _t.LoadScene(GameHost.LevelScene);
        Assert.Null(MemoryTimeManager.Instance);
        var clock = GameHost.Add<MemoryTimeManager>();
        // False although a clock now exists: hasInstance reports what Instance has already found,
        // and the read of Instance below is what finds it.
        Assert.False(MemoryTimeManager.hasInstance);
        Assert.Same(clock, MemoryTimeManager.Instance);
        Assert.True(MemoryTimeManager.hasInstance);
    }
}
