/*
 * Sets up a host with a two-line looping conversation and a hand-built dialogue interface, then
 * times one Continue call per operation. Setup loads the database, registers the command receiver
 * and wires the interface before it starts the conversation. Because the two entries link to each
 * other, the conversation does not run out of lines however often the benchmark is invoked; _ds
 * carries it from Setup into each call.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Dialogue;
using Engine.UI;

namespace Bench.Dialogue;

/// <summary>
/// A line advance on the standard interface: two lines linking to each other, each behind a condition, with a
/// "+=" script and a command with an int argument; the next line is set on the interface.
/// </summary>
[MemoryDiagnoser]
public class LineAdvanceBenchmark
{
    /// <summary>
    /// Each condition needs open, which no script changes, and count, which starts at 0 and goes up
    /// by one per line.
    /// </summary>
    private const string Db = """
        {"name":"bench","actors":[{"id":1,"name":"村民"}],
         "variables":[{"name":"count","type":"int","value":0},{"name":"open","type":"bool","value":true}],
         "conversations":[{"id":1,"title":"loop","entries":[
           {"id":0,"actor":1,"text":{"en":"One."},"condition":"open && count >= 0","script":"count += 1","commands":["Add(1)"],"links":[1]},
           {"id":1,"actor":1,"text":{"en":"Two."},"condition":"open && count >= 0","script":"count += 1","commands":["Add(2)"],"links":[0]}]}]}
        """;

    private string _root = "";
    private EngineHost _host = null!;
    private DialogueSystem _ds = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mw-bench", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "Dialogue"));
        File.WriteAllText(Path.Combine(content, "Dialogue", "Bench.json"), Db);
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = Path.Combine(_root, "data"), LogToConsole = false, RegisterTypes = r => r.Register<CommandSink>() });
        _ds = DialogueSystem.Of(_host);
        _ds.AddDatabase(_ds.LoadDatabase("Dialogue/Bench")!);
        // The commands name just a method, Add, so the class that has it is registered here and an
        // object carrying it is made next.
        _ds.RegisterCommandReceiver(nameof(CommandSink));
        new GameObject("sink").AddComponent<CommandSink>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = new GameObject("DialogueUI");
        // Kept inactive while it is built, so the interface first becomes active with its panel,
        // text and button already assigned.
        root.SetActive(false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var panel = new GameObject("Panel");
        panel.Transform.SetParent(root.Transform, false);
        var line = new GameObject("Line");
        line.Transform.SetParent(panel.Transform, false);
        var cont = new GameObject("Continue");
        cont.Transform.SetParent(panel.Transform, false);
        var ui = root.AddComponent<StandardDialogueUI>();
        (ui.Panel, ui.LineText, ui.ContinueButton) = (panel, line.AddComponent<TextGraphic>(), cont.AddComponent<Button>());
        root.SetActive(true);
        _host.StepFrames(2);
        _ds.StartConversation("loop");
        // Ten untimed advances go round the two lines five times, which keeps first-use work out
        // of the measurement.
        for (int i = 0; i < 10; i++) _ds.Continue();
    }

    [Benchmark]
    public bool AdvanceOneLine() => _ds.Continue();

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
