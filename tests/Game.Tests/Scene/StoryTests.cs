/*
 * Runs the story components through the StoryDemo level without drawing and checks what a player
 * would meet there. Road() loads the level, ends the arrival conversation and returns the hero
 * once movement is back, so tests that begin with it start from free play; the arrival test
 * watches that sequence itself. The tests then fire a trigger's OnUse event or call a component,
 * step the host's clock, and read the outcome from scene objects, animator states and the manager
 * singletons. xUnit builds a new instance per test, so each test gets its own ContentHost,
 * disposed afterwards.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;
using Game.Demo;
using Game.Tests.Support;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Scene;

/// <summary>The story components, through the shipped ghost market road and its real hero.</summary>
public sealed class StoryTests : IDisposable
{
    private readonly ContentHost _c = new(Game.GameTypes.Register);

    public void Dispose() => _c.Dispose();

    private EngineHost Host => _c.Host;

    /// <summary>
    /// The null-forgiving marks check nothing at run time: a name that is not found throws here,
    /// while a missing component comes back as null and fails where the test first uses it.
    /// </summary>
    private static T On<T>(string name) where T : Component => GameObject.Find(name)!.GetComponent<T>()!;

    // Arrives, lets Wuchang speak and ends his line; the conversation's end gives movement back.
    private CharacterBehavior Road()
    {
        Host.Renderer = null;
        Assert.True(Host.Scenes.LoadScene("StoryDemo"));
        Assert.True(Host.StepUntil(() => DialogueSystem.Current.IsConversationActive, 600), "Wuchang never spoke on arrival.");
        Assert.Equal("黄泉路/无常", DialogueSystem.Current.LastConversationTitle);
        DialogueSystem.Current.StopConversation();
        // Both conditions are needed, because the game can be in InGamePlay while CanMove is still
        // false, as the arrival test shows.
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay && GameManager.Instance.CanMove, 120), "Movement never came back after Wuchang's line.");
        return GameManager.LivePlayer!;
    }

    [Fact]
    public void The_arrival_holds_the_hero_walks_him_slowly_right_then_starts_the_talk()
    {
        Host.Renderer = null;
        Assert.True(Host.Scenes.LoadScene("StoryDemo"));
        Assert.True(Host.StepUntil(() => GameManager.HasInstance && GameManager.Instance.GameState == State.InGamePlay, 600));
        var hero = GameManager.LivePlayer!;
        // InGamePlay comes before the hold, so the start position is read only after CanMove has
        // dropped; read earlier, it might not be the place where he is held.
        Assert.True(Host.StepUntil(() => !GameManager.Instance.CanMove, 300), "The arrival never held the hero.");
        float start = hero.Transform.Position.X;
        Host.StepSeconds(1.1f);
        // After 1.1 s he must still stand where he was, to two decimals, with no talk begun; this
        // separates the pause from the walk that follows it.
        Assert.Equal(start, hero.Transform.Position.X, 2);
        Assert.False(DialogueSystem.Current.IsConversationActive);
        Assert.True(Host.StepUntil(() => DialogueSystem.Current.IsConversationActive, 600));
        // The positive lower bound proves that he walked, and to the right; the upper one keeps
        // the walk short. Movement is still held when the talk opens, so the walk is not the
        // player's.
        Assert.InRange(hero.Transform.Position.X - start, 0.3f, 2.5f);
        Assert.False(GameManager.Instance.CanMove);
    }

    /// <summary>
    /// The first argument picks the rule. With checkVenom true, the result follows the bag alone:
    /// held passes, not held is refused. With it false, the hero passes in the row where the errand
    /// is started, unfinished and the venom not yet held; changing one of these three, as the other
    /// rows do, turns him back.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, true)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, false, true)]
    [InlineData(false, true, false, true, false)]   // the errand runs, but the venom is already taken
    [InlineData(false, false, false, false, false)]
    [InlineData(false, true, true, false, false)]
    public void The_errand_gate_lets_the_hero_by_or_turns_him_back_with_its_hint(bool checkVenom, bool started, bool finished, bool held, bool allowed)
    {
        Road();
        var gate = On<CheckVenom>("StoryHints");
        gate.checkVenom = checkVenom;
        // The writes on the next line must reach the static save data, so this local has to refer
        // to the tracker in it and not to a copy.
        var errand = SaveManager.saveData.ghostMarketQuestTracker;
        (errand.yaoQuestStarted, errand.yaoQuestFinished) = (started, finished);
        if (held) ItemManager.Instance!.AddItembyID(CheckVenom.VenomItem);
        // Cleared first, so that empty text after an allowed check proves that the check gave no
        // hint, whatever the level had shown before.
        GUIManager.Instance!.HintText!.Text = "";
        int allows = 0, forbids = 0;
        gate.allow.AddListener(() => allows++);
        gate.forbi.AddListener(() => forbids++);
        gate.Check();
        // Comparing both counters at once proves that exactly one event fired, and once: (1, 0)
        // when allowed, (0, 1) when refused.
        Assert.Equal((allowed ? 1 : 0, allowed ? 0 : 1), (allows, forbids));
        Assert.Equal(allowed ? "" : DialogueSystem.Current.GetText("StoryGateHint"), GUIManager.Instance.HintText.Text);
        // The barrier must be active exactly when the hero is refused. The pattern treats an
        // object that is not found and one that is inactive alike, as an open way.
        Assert.Equal(!allowed, GameObject.Find("ErrandGate") is { ActiveSelf: true });
    }

    [Fact]
    public void The_venom_is_taken_once_and_its_button_stays_off_while_the_bag_holds_it()
    {
        Road();
        // The search includes inactive objects, and Single() fails if the level holds no WordSense
        // or more than one.
        var word = GameObject.FindObjectsByType<WordSense>(true).Single();
        On<DemoTrigger>("BottleStone").OnUse.Invoke();
        Assert.True(ItemManager.Instance!.HasItem(CheckVenom.VenomItem));
        Assert.False(word.WordButton!.Interactable);
        // Two ways of switching the word on again are tried: a direct call to Enable(), then
        // turning its object off and on. Neither may make the button usable while the venom is in
        // the bag.
        word.Enable();
        word.GameObject.SetActive(false);
        word.GameObject.SetActive(true);
        Assert.False(word.WordButton.Interactable);
        On<DemoTrigger>("GateLever").OnUse.Invoke();
        Assert.False(GameObject.Find("ErrandGate") is { ActiveSelf: true });
    }

    [Fact]
    public void The_incense_sinks_only_during_play_and_burns_out_after_10_s_of_it()
    {
        Road();
        var incense = On<GhostMarketIncense>("Incense");
        int ends = 0;
        incense.endBurnEvent.AddListener(() => ends++);
        // Ten seconds for a drop of 2 units is 0.2 units per second, so after 4 s of play the
        // incense stands at -0.8.
        incense.MoveDownwards(10f, 2f);
        Host.StepSeconds(4f);
        Assert.Equal(-0.8f, incense.Transform.LocalPosition.Y, 1);
        // Five seconds outside InGamePlay must neither move it nor use up its burning time.
        GameManager.Instance.GameState = State.InDialogue;
        Host.StepSeconds(5f);
        Assert.Equal(-0.8f, incense.Transform.LocalPosition.Y, 1);
        GameManager.Instance.GameState = State.InGamePlay;
        // Play time is now 4 + 5.8 = 9.8 s, just short of 10; the next 0.4 s passes the end. Had
        // the dialogue's 5 s counted, the end event would already have fired.
        Host.StepSeconds(5.8f);
        Assert.Equal(0, ends);
        Host.StepSeconds(0.4f);
        Assert.Equal(1, ends);
        // Burning out also puts the incense back at its local starting point, so the sunken
        // position does not remain.
        Assert.Equal(Vector3.Zero, incense.Transform.LocalPosition);
        Assert.Equal("Incense_burnt", incense.animator!.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void The_spawner_sends_each_one_time_soul_once_then_a_ghost_every_interval()
    {
        Road();
        var at = new GameObject("Spot").Transform;
        at.Position = new Vector3(-20, 40, 0);
        var spawner = new GameObject("Spawner");
        // Inactive while it is being set up, so that the spawner does not start before its
        // interval, place and lists are filled; SetActive(true) below lets it begin.
        spawner.SetActive(false);
        var s = spawner.AddComponent<SoulSpawner>();
        s.interval = 2f;
        s.t = at;
        var templates = Enumerable.Range(0, 4).Select(i => { var g = new GameObject($"Soul{i}"); g.SetActive(false); return g; }).ToList();
        s.oneTimeTemplates = templates.Take(3).ToList();
        s.ghostTemplates = [templates[3]];
        spawner.SetActive(true);
        var seen = new List<(float, string)>();
        float t0 = Engine.Timing.GameTime.Time;
        int count = 0;
        // Six intervals of 2 s end at 12 s; the extra 0.1 s leaves room for the last copy to be
        // seen with steps of 0.05 s.
        while (Engine.Timing.GameTime.Time - t0 < 12.1f)
        {
            Host.StepFrames(1, 0.05f);
            var copies = GameObject.FindObjectsByType<Transform>(true).Where(x => x.GameObject.Name.EndsWith("(Clone)", StringComparison.Ordinal)
                                                                               && x.GameObject.Name.StartsWith("Soul", StringComparison.Ordinal)).ToList();
            // Skip(count) leaves the copies not yet recorded. This relies on the search listing
            // older copies first and on no copy disappearing during the run.
            foreach (var c in copies.Skip(count)) seen.Add((Engine.Timing.GameTime.Time - t0, c.GameObject.Name));
            count = copies.Count;
        }
        // Sorted before comparing, because the three one-time souls may come in a different order;
        // what matters is that each comes once, before the first ghost.
        Assert.Equal(["Soul0(Clone)", "Soul1(Clone)", "Soul2(Clone)"], seen.Take(3).Select(x => x.Item2).Order());
        Assert.All(seen.Skip(3), x => Assert.Equal("Soul3(Clone)", x.Item2));
        // Rounding absorbs the delay of a step, so 4.05 counts as 4. Six expected times also mean
        // that no interval gave two copies or none.
        Assert.Equal([2f, 4f, 6f, 8f, 10f, 12f], seen.Select(x => MathF.Round(x.Item1)));
        Assert.Empty(s.oneTimeTemplates);
    }

    [Fact]
    public void A_ghost_asked_to_drink_while_drinking_keeps_its_walking_speed()
    {
        Road();
        var ghost = EngineObject.Instantiate(Host.Resources.LoadTemplate("Templates/Demo/GhostGrey")!, new Vector3(-2, 1, 0), Quaternion.Identity);
        var walker = ghost.GetComponent<AISimpleWalk>()!;
        var road = ghost.GetComponent<GhostOnRoad>()!;
        road.Drink();
        Host.StepSeconds(1f);
        // The second call comes while the speed is 0. If it stored that speed as the one to return
        // to, the ghost would stand still for good.
        road.Drink();
        Assert.Equal(0f, walker.Speed);
        Host.StepSeconds(1.2f);
        // At 2.2 s the first drink is over and the speed is back; the check 3 s later catches a
        // second drink that ends late and sets another speed.
        Assert.Equal(1.2f, walker.Speed);
        Host.StepSeconds(3f);
        Assert.Equal(1.2f, walker.Speed);
    }

    [Fact]
    public void Ghosts_walk_to_the_stall_drink_pass_out_through_the_door_and_the_lever_sends_the_rest_away()
    {
        Road();
        Host.StepSeconds(4f);
        var ghosts = GameObject.FindGameObjectsWithTag("ghost");
        Assert.NotEmpty(ghosts);
        var first = ghosts[0];
        var walker = first.GetComponent<AISimpleWalk>()!;
        Assert.True(Host.StepUntil(() => walker.Speed == 0f, 1200), "The ghost never stopped at the stall.");
        Assert.InRange(first.Transform.Position.X, 12.5f, 13.5f);
        // An engine object converts to false once it is destroyed, so the reference kept from
        // before tells when this ghost is gone.
        Assert.True(Host.StepUntil(() => !first, 1800), "The ghost never passed out through the door.");
        Host.StepSeconds(2f);
        Assert.NotEmpty(GameObject.FindGameObjectsWithTag("ghost"));
        On<DemoTrigger>("ClearLever").OnUse.Invoke();
        // One frame lets the removal take effect before the tag is searched again.
        Host.StepFrames(1);
        Assert.Empty(GameObject.FindGameObjectsWithTag("ghost"));
    }

    [Fact]
    public void Falling_souls_make_the_basin_ripple()
    {
        Road();
        var basin = On<Animator>("Basin");
        Assert.True(Host.StepUntil(() => basin.GetCurrentStateInfo(0).Name == "ripple", 1800), "No soul struck the basin.");
    }

    [Fact]
    public void A_statue_opens_in_6_s_and_an_empty_index_or_a_press_during_the_visit_does_nothing()
    {
        Road();
        var statues = On<UnlockBuddha>("Statues");
        int done = 0;
        statues.UnlockEvents.AddListener(() => done++);
        // Neither 7 nor -1 belongs to a statue here. Such a call must not throw, and above all
        // must not take the hero's movement away, since no visit would follow to give it back.
        statues.Unlock(7);
        statues.Unlock(-1);
        Host.StepFrames(2);
        Assert.True(GameManager.Instance.CanMove);
        On<DemoTrigger>("StatueSwitch1").OnUse.Invoke();
        Host.StepFrames(1);
        Assert.False(GameManager.Instance.CanMove);
        // Pressed during the visit to statue 1. The later checks on Reward0 prove that this press
        // was dropped.
        On<DemoTrigger>("StatueSwitch0").OnUse.Invoke();
        // Some 4.2 s in, the statue is open and its reward shown, but the visit goes on: the
        // canvas is hidden and the event has not fired.
        Host.StepSeconds(4.2f);
        Assert.True(GameObject.Find("Reward1") is { ActiveSelf: true });
        Assert.Equal("opened", On<Animator>("Buddha1").GetCurrentStateInfo(0).Name);
        Assert.False(statues.Canvas!.ActiveSelf);
        Assert.Equal(0, done);
        // The total is now about 6.1 s, past the visit's end, so the event has fired once and both
        // movement and canvas are back.
        Host.StepSeconds(1.9f);
        Assert.Equal(1, done);
        Assert.True(GameManager.Instance.CanMove);
        Assert.True(statues.Canvas.ActiveSelf);
        Assert.False(GameObject.Find("Reward0") is { ActiveSelf: true });
        // Longer than a whole visit, so a press that had been queued instead of ignored would show
        // up as a second event or as Reward0.
        Host.StepSeconds(6.5f);
        Assert.Equal(1, done);
        Assert.False(GameObject.Find("Reward0") is { ActiveSelf: true });
    }

    [Fact]
    public void Petting_the_dog_turns_the_hero_plays_the_petting_and_gives_the_dogs_hint()
    {
        var hero = Road();
        On<DemoTrigger>("DogLever").OnUse.Invoke();
        Assert.Equal(State.InTransitWithHint, GameManager.Instance.GameState);
        Host.StepSeconds(0.3f);
        Assert.Equal("petting", hero.GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);
        Assert.True(Host.StepUntil(() => GameManager.Instance.GameState == State.InGamePlay, 300));
        Assert.True(hero.IsFacingRight);
        Assert.Equal(DialogueSystem.Current.GetText(PettingDog.HintKey), GUIManager.Instance!.HintText!.Text);
        // The comparison above would also hold if the lookup just gave the key back; this line
        // rules that out.
        Assert.NotEqual(PettingDog.HintKey, GUIManager.Instance.HintText.Text);
    }

    [Fact]
    public void The_pipa_shows_only_once_the_hero_was_revived()
    {
        Road();
        Assert.Equal("idle", On<Animator>("Pipa").GetCurrentStateInfo(0).Name);
        // Set after the first load and followed by a second one, because the pipa's look is
        // checked on arrival. The static save data carries the flag across the load.
        SaveManager.saveData.m_story.revived = true;
        Assert.True(Host.Scenes.LoadScene("StoryDemo"));
        Host.StepFrames(3);
        Assert.Equal("pipa_only", On<Animator>("Pipa").GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void The_basement_lever_leads_to_the_yellow_springs_after_2_s()
    {
        Road();
        On<DemoTrigger>("BasementLever").OnUse.Invoke();
        // Just before the 2 s are up the old scene must still be active, with movement already
        // held.
        Host.StepSeconds(1.9f);
        Assert.Equal("StoryDemo", Host.Scenes.ActiveScene.Name);
        Assert.False(GameManager.Instance.CanMove);
        Assert.True(Host.StepUntil(() => Host.Scenes.ActiveScene.Name == FourYearsCutScene.Underworld, 2400), "The basement never led to the Yellow Springs.");
        Assert.Equal(new Vector2(-1, -1), GameManager.Instance.TargetLoc);
    }
}
