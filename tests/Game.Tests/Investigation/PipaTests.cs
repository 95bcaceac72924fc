/*
 * Covers the pipa skill: the game state it sets during its burst, what it hands back afterwards
 * and the cooldown that follows. The constructor adds a SkillManager with the skill learned and
 * ready, and each test sets a game state, calls pipa and steps time.
 */
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

public sealed class PipaTests : IDisposable
{
    private readonly GameHost _t = new();
    private readonly SkillManager _skills;

    public PipaTests()
    {
        _t.LoadScene(GameHost.LevelScene);
        _skills = GameHost.Add<SkillManager>();
        _skills.GameData = new GameData();
        _skills.GameData.m_skill.m_pipa = true;
        _skills.CanPipa = true;
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// From play the burst sets InTransit and later returns to play. A frozen player keeps that
    /// state throughout. If a dialogue takes over midway, the burst's end leaves it in place.
    /// </summary>
    [Theory]
    [InlineData(State.InGamePlay, State.InTransit, null, State.InGamePlay)]
    [InlineData(State.InFreezePlayer, State.InFreezePlayer, null, State.InFreezePlayer)]
    [InlineData(State.InGamePlay, State.InTransit, State.InDialogue, State.InDialogue)]
    public void The_burst_hands_back_only_the_state_it_set(State start, State during, State? meanwhile, State after)
    {
        var gm = GameManager.Instance;
        gm.GameState = start;
        _skills.pipa();
        Assert.Equal(during, gm.GameState);
        Assert.Equal(SkillManager.SkillState.Pipa, _skills.skillStatus);
        if (meanwhile is { } other) gm.GameState = other;
        _t.Step(100);
        Assert.Equal(after, gm.GameState);
        Assert.Equal(SkillManager.SkillState.Normal, _skills.skillStatus);
        // The burst is over, but the skill stays locked until its cooldown ends, within the next
        // 125 steps.
        Assert.False(_skills.CanPipa);
        _t.Step(125);
        Assert.True(_skills.CanPipa);
    }

    [Theory]
    [InlineData(State.InDialogue)]
    [InlineData(State.InPuzzle)]
    public void Outside_play_the_pipa_does_nothing(State state)
    {
        GameManager.Instance.GameState = state;
        _skills.pipa();
        // A refused call starts no coroutine and uses up no cooldown.
        Assert.True(_skills.CanPipa);
        Assert.Null(_skills.pipaCoroutine);
    }
}
