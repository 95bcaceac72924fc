/*
 * Measures how long a character's mind component takes to parse a large configuration text. Setup
 * generates the text once and reads it once before measuring; Read then parses the same string
 * into the same component on each call.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Core;

namespace Bench.Investigation;

/// <summary>Reading a generated mind text of about 1 MB: intentions, solutions, names and noise lines.</summary>
[MemoryDiagnoser]
public class MindTextBenchmark
{
    private EngineHost _host = null!;
    private NPCMind _mind = null!;
    private string _text = "";
    private GameBenchHost _game = null!;

    /// <summary>The text's size in UTF-16 characters.</summary>
    public int Length => _text.Length;

    [GlobalSetup]
    public void Setup()
    {
        _game = new GameBenchHost();
        _host = _game.Host;
        _mind = new GameObject("npc").AddComponent<NPCMind>();
        var b = new StringBuilder();
        // The fixed seed gives the same sequence of lines on each run, so results stay comparable.
        var rng = new Random(22);
        // Counts characters, not bytes: the loop ends at 1,048,576 or just above, since the last
        // line is added whole.
        while (b.Length < 1 << 20)
        {
            switch (rng.Next(5))
            {
                // This kind of line ends in CR LF and the others in LF alone, so the reader meets
                // both endings.
                case 0: b.Append("intentionDesc:\"想回家看看娘\",successDesc:\"决定回家\",").Append(rng.Next(10)).Append("\r\n"); break;
                case 1: b.Append("intentionDesc:\"留在村里\",").Append(rng.Next(10)).Append('\n'); break;
                case 2: b.Append("solutionTrigger:\"Home\",items:84,").Append(rng.Next(100)).Append(',').Append(rng.Next(100)).Append(",targetSide:1,intensity:3\n"); break;
                case 3: b.Append("characterName:阿绣  \n"); break;
                default: b.Append("// a note the reader skips, with some words in it\n"); break;
            }
        }
        _text = b.ToString();
        _mind.ReadConfig(_text);
    }

    [Benchmark]
    public int Read()
    {
        _mind.ReadConfig(_text);
        // Returning the count gives the benchmark a result that depends on the parse, so the work
        // cannot be optimised away.
        return _mind.solutions.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
    }
}
