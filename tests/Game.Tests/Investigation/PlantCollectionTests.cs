/*
 * Follows a plant from being picked to its place in the garden and the book. Collecting sets a
 * cutscene state and brings up the garden display, where a seed drops and the plant grows; its
 * graph then sets the collection flag, unlocks the book entry and gives control back to play. Most
 * tests run this whole path in the demo level and stop at a chosen moment, while others build a
 * garden, a plant or a seed mover alone. Loading and animation take several frames, so time has to
 * be stepped between a call and its check.
 */
using System.Numerics;
using Engine.Core;
using Orvenai;
using OrvenaiUI;
using Tarnwick.BrenholtEngine;
using State = Tarnwick.BrenholtEngine.GameManager.GameStateEnum;

namespace Game.Tests.Investigation;

/// <summary>The demo level's two plants, its garden display and graph, and the components on their own.</summary>
public sealed class PlantCollectionTests : IDisposable
{
    private readonly NotebookScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Matches the object name as well, because flower is filled from it only when the component
    /// starts.
    /// </summary>
    private static CollectPlant Plant(string name) => GameObject.FindObjectsByType<CollectPlant>(true).Find(p => p.flower == name || p.GameObject.Name == name)!;

    private PlantCollectionShower MakeGarden()
    {
        PlantCollectionShower? made = null;
        // The garden arrives through a callback, so made is still null until the frames below have
        // run.
        _s.Host.Resources.InstantiateAsync("Templates/Garden", Vector3.Zero, g => made = g!.GetComponent<PlantCollectionShower>());
        _s.Step(2);
        return made!;
    }

    [Fact]
    public void Collecting_a_plant_plays_the_garden_enters_the_book_and_returns_to_play()
    {
        var plant = Plant("彼岸花");
        plant.Collect();
        Assert.Equal(State.InCutScene, GameManager.Instance.GameState);
        _s.Seconds(0.6f);
        Assert.False(plant.GameObject.ActiveSelf); // gone after its pick delay
        var garden = GameObject.FindFirstObjectByType<PlantCollectionShower>()!;
        Assert.NotNull(garden);
        _s.Seconds(1f);
        Assert.True(garden.plants[0].ActiveSelf);
        Assert.True(garden.hand!.Transform.LocalScale.X < 0f); // the hand on the right is mirrored
        Assert.True(_s.Data.plantCollection.amaryllis);
        Assert.Contains(1100, _s.Data.plantBookData.knownItemList);
        // About 5.6 seconds after the pick the sequence is over. The display is switched off and
        // not destroyed, so the reference can still be checked.
        _s.Seconds(4f);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.False(garden.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gardens_seed_drops_into_the_collected_plants_place_before_the_plant_grows_there()
    {
        Plant("雪莲").Collect();
        Assert.True(_s.Host.StepUntil(() => GameObject.FindFirstObjectByType<PlantCollectionShower>() is not null, 120));
        var garden = GameObject.FindFirstObjectByType<PlantCollectionShower>()!;
        var seed = garden.GetComponent<PlantMove>()!.seed!;
        var lotus = garden.plants[GardenIndex("雪莲")];
        // The seed switches itself off on landing, and that is the sign waited for. Its position
        // is compared in the same frame, before the plant appears.
        Assert.True(_s.Host.StepUntil(() => !seed.ActiveSelf, 120), "The seed never landed.");
        Assert.Equal(lotus.Transform.Position, seed.Transform.Position);
        Assert.False(lotus.ActiveSelf); // the plant grows after
        Assert.True(_s.Host.StepUntil(() => lotus.ActiveSelf, 120));
    }

    /// <summary>
    /// This is the order of garden.plants, not of the book ids: 雪莲 has index 5 here but entry id
    /// 1106. A name not listed gives -1.
    /// </summary>
    private static int GardenIndex(string name) => Array.IndexOf(["彼岸花", "洞冥草", "山茶", "凤仙花", "晚香玉", "雪莲", "喇叭花", "兰花", "水晶兰", "荀草", "祝余", "蔷薇"], name);

    [Fact]
    public void The_snow_lotus_enters_the_book_a_moment_after_it_shows_and_counts()
    {
        Plant("雪莲").Collect();
        // Waits for the graph's own state and not a fixed time, so the check below falls between
        // the plant showing and its entry being made.
        Assert.True(_s.Host.StepUntil(() => GameObject.FindFirstObjectByType<PlantCollectionShower>()?.GetComponent<Engine.StateGraphs.StateGraph>()
            ?.CurrentStateName == "雪莲 arrives", 300), "The garden never showed the snow lotus.");
        Assert.DoesNotContain(1106, _s.Data.plantBookData.knownItemList); // shown, not yet in the book
        _s.Seconds(0.6f);
        Assert.True(_s.Data.plantCollection.snowLotus);
        Assert.Contains(1106, _s.Data.plantBookData.knownItemList);
    }

    [Fact]
    public void A_delayed_unlock_of_the_last_plant_enters_the_book_only()
    {
        var c = _s.Data.plantCollection;
        // Eleven flags are set and snowLotus is left out, so one more would complete the
        // collection.
        c.amaryllis = c.dongMingGrass = c.camellia = c.impatiens = c.tuberose = c.trumpetFlower = true;
        c.orchid = c.crystalOrchid = c.xunCao = c.zhuYu = c.qiangWei = true;
        var go = new GameObject("Delayed unlock");
        var graph = go.AddComponent<Engine.StateGraphs.StateGraph>();
        var data = new Engine.StateGraphs.StateGraphData { StartState = "Unlock" };
        var state = new Engine.StateGraphs.StateGraphState("Unlock");
        // With a delay of one second the id is absent at 0.5 seconds and present at 1.5.
        state.Actions.Add(new StateGraphActions.UnlockBookEntry { entryId = 1106, unlockDelay = 1f });
        data.States["Unlock"] = state;
        graph.Load(data);
        _s.Seconds(0.5f);
        Assert.DoesNotContain(1106, _s.Data.plantBookData.knownItemList);
        _s.Seconds(1f);
        Assert.Contains(1106, _s.Data.plantBookData.knownItemList);
        // The delayed unlock writes the book entry but not the flag, so the collection stays at
        // eleven. The two further seconds leave time for a scene change or an achievement that
        // must not come.
        Assert.False(c.snowLotus);
        _s.Seconds(2f);
        Assert.Equal(NotebookScene.Level, _s.Host.Scenes.ActiveScene.Name);
        Assert.DoesNotContain(12, SaveManager.saveData.AchievementList);
    }

    [Fact]
    public void The_twelfth_plant_fades_out_to_the_completed_garden_and_records_its_achievement()
    {
        var c = _s.Data.plantCollection;
        // Here amaryllis is the one left out, and picking 彼岸花 below supplies it through the normal
        // path.
        c.dongMingGrass = c.camellia = c.impatiens = c.tuberose = c.snowLotus = c.trumpetFlower = true;
        c.orchid = c.crystalOrchid = c.xunCao = c.zhuYu = c.qiangWei = true;
        Plant("彼岸花").Collect();
        _s.Seconds(1f);
        // The achievement is already recorded after one second, while the change of scene may take
        // up to 900 frames more.
        Assert.Contains(12, SaveManager.saveData.AchievementList);
        Assert.True(_s.Host.StepUntil(() => _s.Host.Scenes.ActiveScene.Name == StateGraphActions.UnlockBookEntry.CompletionScene, 900),
            "The completed collection never reached its scene.");
    }

    [Fact]
    public void A_collected_plant_hides_when_its_scene_starts_by_its_object_name()
    {
        // Set before the component exists, because the plant checks its flag when it starts. The
        // flower name is left unset and comes from the object.
        _s.Data.plantCollection.snowLotus = true;
        var go = new GameObject("雪莲");
        var plant = go.AddComponent<CollectPlant>();
        _s.Step();
        Assert.Equal("雪莲", plant.flower);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void The_garden_shows_exactly_the_collected_plants()
    {
        var garden = MakeGarden();
        garden.StartCheckShow();
        Assert.DoesNotContain(garden.plants, p => p.ActiveSelf);
        _s.Data.plantCollection.amaryllis = true;
        // The check can be repeated on the same garden and picks up flags set since the last call.
        garden.StartCheckShow();
        Assert.True(garden.plants[0].ActiveSelf);
        Assert.Equal("彼岸花idle", garden.plants[0].GetComponent<Engine.Animation.Animator>()!.GetCurrentStateInfo(0).Name);
        Assert.Single(garden.plants, p => p.ActiveSelf);
        garden.GetPlant(12); // outside the list: nothing
    }

    /// <summary>
    /// The sign of the x offset decides: only a value above 0 gives the hand a negative x scale,
    /// and exactly 0 leaves it unmirrored.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    public void The_hand_is_mirrored_only_on_the_right(float x, bool mirrored)
    {
        var garden = MakeGarden();
        garden.SetHandOffset(new Vector3(x, 1f, 0f));
        garden.HandUp();
        _s.Step(2);
        Assert.Equal(mirrored, garden.hand!.Transform.LocalScale.X < 0f);
    }

    [Fact]
    public void A_name_outside_the_table_destroys_the_display_and_restores_the_state()
    {
        var go = new GameObject("野草");
        var plant = go.AddComponent<CollectPlant>();
        _s.Step();
        // A name that matches no plant has no collected flag, so the object stays visible at the
        // start.
        Assert.True(go.ActiveSelf);
        plant.Collect();
        _s.Step(3);
        // The cutscene state set by Collect must not remain when there is nothing to show.
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.Null(GameObject.FindFirstObjectByType<PlantCollectionShower>());
    }

    [Fact]
    public void Without_a_garden_play_goes_on_and_the_failure_is_logged()
    {
        // Points the load at an asset that does not exist, so the pick gets no display to play and
        // has to return to play by itself.
        GameManager.Instance.gardenAsset = "Templates/NoSuchGarden";
        Plant("彼岸花").Collect();
        _s.Step(3);
        Assert.Equal(State.InGamePlay, GameManager.Instance.GameState);
        Assert.Contains(_s.Logs, l => l.Text.Contains("NoSuchGarden", StringComparison.Ordinal));
    }

    [Fact]
    public void A_seed_jumps_to_its_plant_and_to_the_last_target_for_an_unknown_name()
    {
        var host = new GameObject("seeds").AddComponent<PlantMove>();
        host.seed = new GameObject("seed");
        var lotus = new GameObject("雪莲");
        lotus.Transform.Position = new Vector3(3f, 1f, 0f);
        host.plant.Add(lotus);
        int arrived = 0;
        host.arrive.AddListener(() => arrived++);
        // The seed takes about a second to reach the plant, then raises arrive once and switches
        // itself off.
        host.SelectPlant("雪莲");
        _s.Seconds(1.1f);
        Assert.Equal((new Vector3(3f, 1f, 0f), 1), (host.seed.Transform.Position, arrived));
        Assert.False(host.seed.ActiveSelf);
        // Switched on and moved to the origin again, so that reaching the old target a second time
        // can be seen.
        host.seed.SetActive(true);
        host.seed.Transform.Position = Vector3.Zero;
        // No plant has this name, so targetPos keeps its last value and the seed flies there once
        // more.
        host.SelectPlant("无名");
        _s.Seconds(1.1f);
        Assert.Equal(new Vector3(3f, 1f, 0f), host.targetPos);
        Assert.Equal(new Vector3(3f, 1f, 0f), host.seed.Transform.Position);
    }
}
