/*
 * Measures the standing cost of many graphs that have nothing to do but wait. Setup writes one
 * graph file into a temporary content folder and points every graph object at it, then steps ten
 * frames so that loading is over before the measurement. Cleanup removes the folder once the host
 * is disposed.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.StateGraphs;

namespace Bench.StateGraphs;

/// <summary>One frame of 1,000 state graphs, each in a state whose one action is an unfinished Wait (no graph changes state).</summary>
[MemoryDiagnoser]
public class StateGraphStepBenchmark
{
    private const int Graphs = 1000;
    private const string Graph = """
        {"start":"Waiting","states":[{"name":"Waiting","actions":[{"type":"Wait","time":100000}],"transitions":{"FINISHED":"Done"}},
                                    {"name":"Done","actions":[],"transitions":{}}]}
        """;

    private string _root = "";
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mw-bench", Guid.NewGuid().ToString("N"));
        var content = Path.Combine(_root, "content");
        Directory.CreateDirectory(Path.Combine(content, "StateGraphs"));
        File.WriteAllText(Path.Combine(content, "StateGraphs", "Wait.json"), Graph);
        _host = new EngineHost(new HostOptions { ContentRoot = content, DataPath = Path.Combine(_root, "data"), LogToConsole = false });
        for (int i = 0; i < Graphs; i++)
        {
            var go = new GameObject("g" + i);
            // Kept inactive until GraphPath is set, so the component does not become active
            // without a graph to load.
            go.SetActive(false);
            // The path is relative to the content root and leaves out the .json extension.
            go.AddComponent<StateGraph>().GraphPath = "StateGraphs/Wait";
            go.SetActive(true);
        }
        _host.StepFrames(10);
    }

    [Benchmark]
    public void Step1000WaitingGraphs() => _host.StepFrames(1, 1f / 60f);

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        // An IOException is ignored, so a file still in use leaves the temporary folder behind
        // instead of failing the run.
        try { Directory.Delete(_root, true); } catch (IOException) { }
    }
}
