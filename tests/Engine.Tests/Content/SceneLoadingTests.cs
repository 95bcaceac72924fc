/*
 * Loads scenes and templates from JSON and checks the objects they produce, how their references
 * and event calls are wired, and when a load takes effect. Scene files are written before the host
 * starts, and Probe.Register makes the Probe component known to it. Probe then serves as both
 * target and recorder: its fields show what was read, and its static Calls list shows which
 * callbacks and wired methods ran. LoadScene only asks for a load, so a Step has to follow before
 * the new objects can be found. Tests clear Calls after setup so that earlier Awake and Start
 * entries don't mix with the ones under test.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Content;

/// <summary>
/// Probe.Calls is static, so these tests must not run beside others that use it; the Recorder
/// collection is defined with parallel runs turned off.
/// </summary>
[Collection("Recorder")]
public class SceneLoadingTests
{
    /// <summary>
    /// Scene A mixes good and bad parts on purpose. Its first object refers to id 2, which is
    /// defined later in the file, so references can only be settled once the objects are known. It
    /// also has a method that can't be called, an unregistered component type, and a list of event
    /// lists whose first entry is empty.
    /// </summary>
    private static void WriteScenes(string dir)
    {
        TestHost.WriteFile(dir, "BuildScenes.json", """{"scenes":[{"name":"A","path":"Scenes/A"},{"name":"B","path":"Scenes/B"}]}""");
        TestHost.WriteFile(dir, "Scenes/A.scene.json", """
            {"objects":[
              {"id":1,"name":"a1","components":[{"type":"Probe","Number":3,"Text":"hi","Other":{"ref":2},"Peer":{"ref":2},"Numbers":[1,2],
                 "OnFire":{"calls":[{"target":2,"component":"Probe","method":"Hit"},{"target":2,"component":"Probe","method":"NotCallable"}]},
                 "Responses":[[], [{"target":1,"component":"Probe","method":"Add","arg":5}]],
                 "_hidden":4.5}]},
              {"id":2,"name":"a2","active":true,"children":[{"id":3,"name":"a2child","tag":"Player","components":[{"type":"Unknown"}]}],
               "components":[{"type":"Probe"}]}
            ]}
            """);
        TestHost.WriteFile(dir, "Scenes/B.scene.json", """{"objects":[{"id":1,"name":"b1","components":[{"type":"Probe"}]}]}""");
    }

    [Fact]
    public void A_scene_file_sets_fields_references_and_event_calls_and_skips_unknown_names_with_a_log_line()
    {
        using var t = new TestHost(WriteScenes, Probe.Register);
        Assert.True(t.Host.Scenes.LoadScene("A"));
        t.Step();
        var a1 = GameObject.Find("a1")!.GetComponent<Probe>()!;
        var a2 = GameObject.Find("a2")!;
        Assert.Equal((3, "hi", 4.5f), (a1.Number, a1.Text, a1.Hidden));
        Assert.Same(a2, a1.Other);
        Assert.Same(a2.GetComponent<Probe>(), a1.Peer);
        Assert.Equal([1, 2], a1.Numbers);
        // The file lists two calls; the one to NotCallable is dropped while loading, so only Hit
        // is left.
        Assert.Single(a1.OnFire.PersistentCalls);
        // Awake and Start of the probes have already been recorded by now, so the list is emptied
        // before the event is fired.
        Probe.Calls.Clear();
        a1.OnFire.Invoke();
        Assert.Equal(["a2.Hit"], Probe.Calls);
        // A list of event lists: each entry its own calls, an empty one included.
        Assert.Equal(2, a1.Responses.Count);
        Assert.Empty(a1.Responses[0].PersistentCalls);
        a1.Responses[1].Invoke();
        Assert.Equal(["a2.Hit", "a1.Add(5)"], Probe.Calls);
        Assert.Contains(t.Logs, m => m.Text.Contains("Unknown"));
        Assert.Contains(t.Logs, m => m.Text.Contains("NotCallable"));
        // The child's only component is of an unknown type, yet the child itself is built and
        // keeps its tag.
        Assert.Equal("Player", GameObject.Find("a2child")!.Tag);
    }

    [Fact]
    public void A_call_with_an_argument_list_picks_the_overload_by_its_length_and_reads_each_argument()
    {
        using var t = new TestHost(d =>
        {
            TestHost.WriteFile(d, "BuildScenes.json", """{"scenes":[{"name":"S","path":"Scenes/S"}]}""");
            // OnFire is given here as a plain list, without the "calls" wrapper that scene A uses;
            // both forms are read. The four calls differ only in their arguments: three values,
            // two values, four values, and text where a number is needed.
            TestHost.WriteFile(d, "Scenes/S.scene.json", """
                {"objects":[{"id":1,"name":"p","components":[{"type":"Probe","OnFire":[
                  {"target":1,"component":"Probe","method":"Place","args":[0.5, 1.5, true]},
                  {"target":1,"component":"Probe","method":"Place","args":[2, {"ref":2}]},
                  {"target":1,"component":"Probe","method":"Place","args":[1, 2, 3, 4]},
                  {"target":1,"component":"Probe","method":"Place","args":["x", {"ref":2}]}]}]},
                  {"id":2,"name":"spot"}]}
                """);
        }, Probe.Register);
        Assert.True(t.Host.Scenes.LoadScene("S"));
        t.Step();
        Probe.Calls.Clear();
        GameObject.Find("p")!.GetComponent<Probe>()!.OnFire.Invoke();
        // No overload of four, and text where a number stands: those two calls are skipped with a log line each.
        Assert.Equal(["p.Place(0.5, 1.5, True)", "p.Place(2, spot)"], Probe.Calls);
        Assert.Contains(t.Logs, m => m.Text.Contains("Place") && m.Text.Contains("not callable"));
        Assert.Contains(t.Logs, m => m.Text.Contains("could not be read") || m.Text.Contains("skipped"));
    }

    [Fact]
    public void A_template_instance_is_overridden_and_referred_to_by_paths_inside_the_template()
    {
        using var t = new TestHost(d =>
        {
            TestHost.WriteFile(d, "BuildScenes.json", """{"scenes":[{"name":"S","path":"Scenes/S"}]}""");
            // Paths inside a template begin with the name of its own root, here Panel. The
            // overrides go on using that name although the instance is called Menu, while
            // references from elsewhere in the scene use the scene's names, as in
            // Root/Menu/Box/Hidden.
            TestHost.WriteFile(d, "Templates/Panel.template.json", """
                {"object": {"name": "Panel", "components": [{"type": "Probe", "Number": 1, "Other": {"ref": "Panel/Box/Label"}}],
                  "children": [{"name": "Box", "children": [{"name": "Label", "components": [{"type": "Probe", "Text": "plain"}]},
                                                            {"name": "Hidden", "active": false, "components": [{"type": "Probe"}]}]}]}}
                """);
            TestHost.WriteFile(d, "Scenes/S.scene.json", """
                {"objects": [
                  {"name": "Root", "children": [{"template": "Templates/Panel", "name": "Menu", "overrides": {
                     "Panel": {"Probe": {"Number": 2}},
                     "Panel/Box/Label": {"Probe": {"Text": "mine", "Peer": {"ref": "Reader"}}},
                     "Panel/Box/Hidden": {"active": true},
                     "Panel/Nowhere": {"Probe": {"Number": 3}}}}]},
                  {"name": "Reader", "components": [{"type": "Probe", "Other": {"ref": "Root/Menu/Box/Hidden"}, "Peer": {"ref": "Root/Menu"},
                     "Number": ["UI", "Water"]}]}
                ]}
                """);
        }, Probe.Register);
        Assert.True(t.Host.Scenes.LoadScene("S"));
        t.Step();

        var menu = GameObject.Find("Menu")!.GetComponent<Probe>()!;
        var label = GameObject.Find("Label")!.GetComponent<Probe>()!;
        var reader = GameObject.Find("Reader")!.GetComponent<Probe>()!;
        var hidden = GameObject.Find("Hidden");
        Assert.Equal(2, menu.Number);
        Assert.Same(label.GameObject, menu.Other); // the template's own reference follows the copy
        Assert.Equal("mine", label.Text);
        // Reader comes after Root in the file, so this override refers forward to an object that
        // is read later.
        Assert.Same(reader, label.Peer);
        Assert.NotNull(hidden);
        // Hidden is inactive in the template and is switched on by its override.
        Assert.Same(hidden, reader.Other);
        // The path names an object but the field holds a Probe, so the reference resolves to the
        // Probe on that object.
        Assert.Same(menu, reader.Peer);
        // Each layer name sets one bit, so the two names together give 32 + 16 = 48.
        Assert.Equal((1 << 5) | (1 << 4), reader.Number); // a mask by layer names
        Assert.Contains(t.Logs, m => m.Text.Contains("'Panel/Nowhere'"));
        // The instance has Number 2 from its override; the template still has 1, so overrides are
        // applied to the copy alone.
        Assert.Equal(1, t.Host.Resources.LoadTemplate("Templates/Panel")!.GetComponent<Probe>()!.Number); // the template itself is untouched
    }

    [Fact]
    public void Single_load_destroys_old_objects_then_announces_the_new_scene_before_its_objects_wake()
    {
        using var t = new TestHost(WriteScenes, Probe.Register);
        var order = new List<string>();
        // The handler records whether b1 can be found at the moment of the event, which is how the
        // order of announcing and waking becomes visible.
        t.Host.Scenes.ActiveSceneChanged += (from, to) => order.Add($"changed {from.Name}->{to.Name} b1={GameObject.Find("b1") is not null}");
        t.Host.Scenes.LoadScene("A");
        t.Step(2);
        var a1 = GameObject.Find("a1")!;
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        Probe.Calls.Clear();
        t.Host.Scenes.LoadScene("B");
        // An engine object converts to false once destroyed, so the same variable can be tested
        // before and after the load.
        Assert.True(a1); // loads happen at the frame's teardown, never inside the call
        t.Step();
        Assert.False(a1);
        Assert.True(kept);
        Assert.Equal("B", t.Host.Scenes.ActiveScene.Name);
        // The last entry is read because loading A may already have added one.
        Assert.Equal("changed A->B b1=False", order[^1]);
        // The step that swaps the scenes only wakes b1; its Start comes in the following step.
        Assert.Equal(["b1.Awake"], Probe.Calls);
        t.Step();
        Assert.Equal(["b1.Awake", "b1.Start"], Probe.Calls);
    }

    /// <summary>
    /// Records whether the scene counted as loaded at the latest OnDisable; null means that it has
    /// not been disabled yet.
    /// </summary>
    private sealed class SceneWatch : Behaviour
    {
        public bool? LoadedWhenDisabled;

        protected override void OnDisable() => LoadedWhenDisabled = GameObject.Scene.IsLoaded;
    }

    [Fact]
    public void Objects_going_with_their_scene_see_it_unloaded_and_a_plain_disable_sees_it_loaded()
    {
        using var t = new TestHost(WriteScenes, Probe.Register);
        t.Host.Scenes.LoadScene("A");
        t.Step(2);
        var watch = GameObject.Find("a1")!.AddComponent<SceneWatch>();
        watch.Enabled = false;
        Assert.True(watch.LoadedWhenDisabled);
        // The watcher is enabled again so that the scene's teardown disables it a second time and
        // overwrites the earlier true.
        watch.Enabled = true;
        t.Host.Scenes.LoadScene("B");
        t.Step();
        Assert.False(watch.LoadedWhenDisabled);
    }

    [Fact]
    public void Async_load_holds_at_ninety_percent_until_activation_is_allowed()
    {
        using var t = new TestHost(WriteScenes, Probe.Register);
        var op = t.Host.Scenes.LoadSceneAsync("B")!;
        // Activation is held back before the first step, so the load can't finish in the meantime.
        op.AllowSceneActivation = false;
        // StepUntil reports whether the condition was met within 200 steps, so a load that stalls
        // fails here instead of looping forever.
        Assert.True(t.Host.StepUntil(() => op.Progress >= 0.9f, 200));
        // Five more steps show that progress stays at 0.9 and doesn't creep on by itself.
        t.Step(5);
        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.Null(GameObject.Find("b1")); // built but inert while held back
        op.AllowSceneActivation = true;
        t.Step();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.NotNull(GameObject.Find("b1"));
    }

    [Fact]
    public void Additive_load_keeps_the_active_scene_and_raises_no_change_and_unknown_names_are_refused()
    {
        using var t = new TestHost(WriteScenes, Probe.Register);
        t.Host.Scenes.LoadScene("A");
        t.Step();
        int changes = 0;
        // Subscribed only after A is active, so the change raised by that load isn't counted.
        t.Host.Scenes.ActiveSceneChanged += (_, _) => changes++;
        t.Host.Scenes.LoadSceneAsync("B", LoadSceneMode.Additive);
        t.Host.StepUntil(() => GameObject.Find("b1") is not null, 100);
        Assert.Equal("A", t.Host.Scenes.ActiveScene.Name);
        Assert.Equal(0, changes);
        Assert.Equal(2, t.Host.Scenes.SceneCount);
        var unload = t.Host.Scenes.UnloadSceneAsync("B")!;
        t.Step();
        Assert.True(unload.IsDone);
        Assert.Null(GameObject.Find("b1"));

        Assert.False(t.Host.Scenes.LoadScene("a")); // names match exactly
        // The build list has two scenes, so index 7 is out of range and gives null instead of an
        // operation.
        Assert.Null(t.Host.Scenes.LoadSceneAsync(7));
        Assert.Contains(t.Logs, m => m.Text.Contains("not in the build"));
    }

    [Fact]
    public void Instantiate_copies_field_values_remaps_inner_references_and_names_the_copy_clone()
    {
        // This template has its root object at the top level, without the "object" wrapper, and
        // its event call targets a child by id.
        using var t = new TestHost(d => TestHost.WriteFile(d, "Templates/Box.template.json", """
            {"name":"End","components":[{"type":"Probe","Number":5,"Other":{"ref":9},
               "OnFire":{"calls":[{"target":9,"component":"Probe","method":"Hit"}]}}],
             "children":[{"id":9,"name":"inner","components":[{"type":"Probe"}]}],"id":8}
            """), Probe.Register);
        var template = t.Host.Resources.LoadTemplate("Templates/Box")!;
        var outside = new GameObject("outside");
        // Peer points at an object outside the template's tree. Since it has no counterpart in the
        // copy, the copy must keep the very same reference.
        template.GetComponent<Probe>()!.Peer = outside.AddComponent<Probe>();
        Probe.Calls.Clear();
        var copy = EngineObject.Instantiate(template);
        Assert.Equal("End(Clone)", copy.Name);
        Assert.Contains("End(Clone).Awake", Probe.Calls); // woken inside instantiate
        var p = copy.GetComponent<Probe>()!;
        Assert.Equal(5, p.Number);
        // Other pointed at the template's child; in the copy it must point at the copy's own
        // child.
        Assert.Same(copy.Transform.GetChild(0).GameObject, p.Other);
        Assert.Same(outside.GetComponent<Probe>(), p.Peer);
        // Neither the template nor the test sets NotData, so the 7 has to come from Probe itself.
        Assert.Equal(7, p.NotData);
        Probe.Calls.Clear();
        p.OnFire.Invoke();
        Assert.Equal(["inner.Hit"], Probe.Calls);
        // A template stays inactive, so its own objects don't take part in the scene even after it
        // has been copied.
        Assert.False(template.ActiveInHierarchy);
    }

    [Fact]
    public void A_copy_passes_its_own_objects_to_its_wired_calls()
    {
        using var t = new TestHost(d => TestHost.WriteFile(d, "Templates/Box.template.json", """
            {"name":"Box","id":1,"components":[{"type":"Probe","OnFire":{"calls":[
               {"target":1,"component":"Probe","method":"Place","args":[2, {"ref":9}]}]}}],
             "children":[{"id":9,"name":"inner"}]}
            """), Probe.Register);
        var template = t.Host.Resources.LoadTemplate("Templates/Box")!;
        var copy = EngineObject.Instantiate(template);
        // Only the copy's child is renamed. Had the call's argument still referred to the
        // template's child, the recorded text would say "inner".
        copy.Transform.GetChild(0).GameObject.Name = "copy's inner";
        Probe.Calls.Clear();
        copy.GetComponent<Probe>()!.OnFire.Invoke();
        Assert.Equal(["Box(Clone).Place(2, copy's inner)"], Probe.Calls);
    }

    [Fact]
    public void Startup_hooks_run_once_before_the_first_scene_is_built_and_async_instantiate_waits_a_frame()
    {
        var order = new List<string>();
        using var t = new TestHost(d =>
        {
            WriteScenes(d);
            TestHost.WriteFile(d, "Templates/Box.template.json", """{"name":"Box"}""");
        }, r =>
        {
            Probe.Register(r);
            // The hook goes in through the registration callback, so it is in place before any
            // scene is loaded. Two scenes follow, and the single expected entry shows that it ran
            // once, before a1 existed.
            r.AddStartupHook(_ => order.Add($"hook, a1 exists: {GameObject.Find("a1") is not null}"));
        });
        t.Host.Scenes.LoadScene("A");
        t.Step();
        t.Host.Scenes.LoadScene("B");
        t.Step();
        Assert.Equal(["hook, a1 exists: False"], order);

        GameObject? made = null;
        // Kept apart from made so that a callback that was never run can be told from one that
        // delivered null.
        bool called = false;
        t.Host.Resources.InstantiateAsync("Templates/Box", new System.Numerics.Vector3(0, 1000, 0), go => { made = go; called = true; });
        Assert.False(called);
        t.Step();
        Assert.True(called);
        Assert.Equal(1000f, made!.Transform.Position.Y);
    }
}
