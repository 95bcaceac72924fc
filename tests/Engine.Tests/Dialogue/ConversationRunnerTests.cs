/*
 * Walks a small conversation graph through DialogueSystem and checks lines, choices, scripts,
 * commands and notifications. Make writes the database as a content file, loads it and registers
 * Listener as a command receiver. The tests then alternate Continue and ChooseResponse. Listener
 * components collect what they are told in Heard, so the expected lists fix both which messages
 * arrive and their order.
 */
using Engine.Core;
using Engine.Dialogue;
using TestSupport;

namespace Engine.Tests.Dialogue;

public class ConversationRunnerTests
{
    // 1 "村民": 0 → 1 (line) → responses 2 (always), 3 (only once asked); 2 raises asked and loops to 1;
    // 3 links into conversation 2, whose last line ends the chain.
    private const string Db = """
        {"name":"base","actors":[{"id":1,"name":"Player"},{"id":2,"name":"村民"}],
         "variables":[{"name":"asked","type":"bool"},{"name":"SoulCollect","type":"int","value":0}],
         "items":[{"name":"铜钱","fields":[{"name":"Is_Collected","type":"bool","value":false}]}],
         "conversations":[
          {"id":1,"title":"村民","entries":[
            {"id":0,"links":[1]},
            {"id":1,"actor":2,"text":{"en":"Hello.","cn":"你好。"},"links":[2,3],"commands":["Count(7)","灯笼/SetActive(false)"]},
            {"id":2,"actor":1,"response":true,"text":{"en":"Ask"},"script":"asked = true; SoulCollect += 1","links":[1]},
            {"id":3,"actor":1,"response":true,"condition":"asked","text":{"en":"Leave"},"link":{"conversation":2,"entry":0}}]},
          {"id":2,"title":"村民/再见","entries":[
            {"id":0,"links":[1]},
            {"id":1,"actor":2,"text":{"en":"Bye."},"commands":["Light(灯笼)","Nobody(1)","Boom()","Count(x)"],"links":[2,3]},
            {"id":2,"condition":"SoulCollect > 5","text":{"en":"never"}},
            {"id":3,"condition":"Item[\"铜钱\"].Is_Collected","text":{"en":"You found the coin."}}]}]}
        """;

    private static (TestHost, DialogueSystem) Make()
    {
        var t = new TestHost(d => TestHost.WriteFile(d, "Dialogue/Base.json", Db), r => r.Register<Listener>());
        var ds = DialogueSystem.Of(t.Host);
        ds.AddDatabase(ds.LoadDatabase("Dialogue/Base")!);
        // Commands such as Count(7) are looked up on components of the registered type, so without
        // this call they would reach no Listener.
        ds.RegisterCommandReceiver(nameof(Listener));
        return (t, ds);
    }

    [Fact]
    public void Choices_follow_their_conditions_and_scripts_run_when_chosen()
    {
        var (t, ds) = Make();
        using var _ = t;
        var hero = new GameObject("hero").AddComponent<Listener>();
        new GameObject("灯笼");
        Assert.True(ds.StartConversation("村民", hero.GameObject));
        // Entry 0 has no text, so the start passes straight on to entry 1 and its line.
        Assert.Equal((ConversationState.Line, "Hello.", "村民"), (ds.State, ds.LineText(ds.CurrentEntry!), ds.SpeakerName(ds.CurrentEntry!)));
        // Entry 1's second command switches the object off as the line is shown. Find skips
        // inactive objects, so null passes here too.
        Assert.False(GameObject.Find("灯笼") is { ActiveSelf: true });
        Assert.True(ds.Continue());
        Assert.Equal([2], ds.Responses.Select(r => r.Id));
        // Continue is refused while a choice is pending; ChooseResponse is the way forward.
        Assert.False(ds.Continue());
        // The script sets asked and adds 1 to SoulCollect, then the link returns to entry 1. That
        // runs its commands again, which is why "count 7" is heard twice.
        Assert.True(ds.ChooseResponse(ds.Responses[0]));
        Assert.True(ds.Continue());
        Assert.Equal([2, 3], ds.Responses.Select(r => r.Id));
        Assert.Equal(1, ds.Variables.GetInt("SoulCollect"));
        Assert.Equal(["start 村民", "count 7", "count 7"], hero.Heard);
    }

    [Fact]
    public void A_linked_conversation_goes_on_when_a_receiver_destroys_the_actor()
    {
        var (t, ds) = Make();
        using var _ = t;
        var hero = new GameObject("hero").AddComponent<Listener>();
        hero.DestroyOnLink = true;
        var villager = new GameObject("村民");
        var both = villager.AddComponent<Listener>();
        new GameObject("灯笼");
        // Setting asked beforehand makes response 3 available on the first pass.
        ds.Variables.SetValue("asked", DialogueValue.Of(true));
        ds.SetItemField("铜钱", "Is_Collected", DialogueValue.Of(true));
        ds.StartConversation("村民", hero.GameObject, villager);
        ds.Continue();
        ds.ChooseResponse(ds.Responses.Single(r => r.Id == 3));
        Assert.Equal("村民/再见", ds.ActiveConversation!.Title);
        Assert.Equal("Bye.", ds.LineText(ds.CurrentEntry!));
        // Destruction waits for the end of the frame, so the hero could still hear the linked
        // conversation's Light command before this step.
        t.Step();
        Assert.False(hero.IsAlive);
        // Of the two links, entry 2 needs SoulCollect above 5 and it is 0, so entry 3 is taken,
        // whose item condition was met above.
        Assert.True(ds.Continue());
        Assert.Equal("You found the coin.", ds.LineText(ds.CurrentEntry!));
        Assert.True(ds.Continue());
        Assert.False(ds.IsConversationActive);
        // Both objects carry a Listener, but the commands appear in the hero's list alone: a
        // command goes to one receiver, while start and link notices go to both participants. The
        // destroyed hero misses the end.
        Assert.Equal(["start 村民", "count 7", "linked 村民/再见", "light 灯笼"], hero.Heard);
        Assert.Equal(["start 村民", "linked 村民/再见", "end 村民/再见"], both.Heard);
    }

    [Fact]
    public void Commands_take_typed_and_object_arguments_and_faults_are_skipped()
    {
        var (t, ds) = Make();
        using var _ = t;
        var receiver = new GameObject("receiver").AddComponent<Listener>();
        new GameObject("灯笼");
        ds.Variables.SetValue("asked", DialogueValue.Of(true));
        // No participants are given, so the receiver hears commands but no start or link notices.
        ds.StartConversation("村民");
        ds.Continue();
        ds.ChooseResponse(ds.Responses.Single(r => r.Id == 3));
        Assert.Equal(["count 7", "light 灯笼"], receiver.Heard);
        Assert.True(ds.IsConversationActive);
        // The three faulty commands follow Light in one entry. Each leaves a log message, and the
        // conversation stays active.
        Assert.Contains(t.Logs, m => m.Text.Contains("Nobody(1)"));
        Assert.Contains(t.Logs, m => m.Text.Contains("'x' is no Int32"));
        Assert.Contains(t.Logs, m => m.Text.Contains("boom"));
    }

    [Fact]
    public void A_new_start_or_a_stop_ends_the_chain_once_and_a_pause_drops_presses()
    {
        var (t, ds) = Make();
        using var _ = t;
        var hero = new GameObject("hero").AddComponent<Listener>();
        ds.StartConversation("村民", hero.GameObject);
        ds.Pause();
        Assert.False(ds.Continue());
        ds.Unpause();
        // The press made during the pause was dropped, not queued, so the same line is still
        // waiting.
        Assert.Equal(ConversationState.Line, ds.State);
        // An unknown title is refused without disturbing the running conversation.
        Assert.False(ds.StartConversation("nope"));
        Assert.True(ds.IsConversationActive);
        // Starting over an active conversation ends the old one first, so "end" precedes the new
        // "start".
        ds.StartConversation("村民/再见", hero.GameObject);
        ds.StopConversation();
        // The second stop has nothing to end and must not send another "end".
        ds.StopConversation();
        Assert.Equal(["start 村民", "count 7", "end 村民", "start 村民/再见", "end 村民/再见"], hero.Heard.Where(h => !h.StartsWith("light")));
        Assert.Equal("村民/再见", ds.LastConversationTitle);
        Assert.Null(ds.CurrentEntry);
    }
}
