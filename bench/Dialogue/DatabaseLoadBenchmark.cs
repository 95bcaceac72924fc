/*
 * Builds one large JSON text in memory during setup and times only its parsing, so neither the
 * disk nor the string building is measured.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Engine.Dialogue;

namespace Bench.Dialogue;

/// <summary>Reading a database of 200 conversations of 12 entries in four languages, each entry with a condition, a script and a command.</summary>
[MemoryDiagnoser]
public class DatabaseLoadBenchmark
{
    private string _json = "";

    [GlobalSetup]
    public void Setup()
    {
        var b = new StringBuilder("""{"name":"bench","actors":[{"id":1,"name":"Player"},{"id":2,"name":"村民"}],"variables":[""");
        // Double braces insert a value while single ones are literal JSON; the comma goes before
        // each item except the first.
        for (int v = 0; v < 50; v++) b.Append(v > 0 ? "," : "").Append($$"""{"name":"v{{v}}","type":"int","value":0}""");
        b.Append("""],"conversations":[""");
        for (int c = 1; c <= 200; c++)
        {
            b.Append(c > 1 ? "," : "").Append($$"""{"id":{{c}},"title":"村民/对话{{c}}","entries":[""");
            // The entries form a ring: entry 11 links to (11 + 1) % 12 = 0. Entries 3, 7 and 11
            // are responses, and the highest variable used is v13, within the 50 declared.
            for (int e = 0; e < 12; e++)
                b.Append(e > 0 ? "," : "").Append($$"""
                    {"id":{{e}},"actor":{{1 + e % 2}},"response":{{(e % 4 == 3 ? "true" : "false")}},
                     "text":{"cn":"第{{e}}句话。","tcn":"第{{e}}句話。","en":"Line {{e}}.","jp":"{{e}}番目の台詞。"},
                     "condition":"v{{e}} >= 0 && !(v{{e + 1}} > 100)","script":"v{{e}} += 1; v{{e + 2}} = 3","commands":["SetLanguage(en)"],
                     "links":[{{(e + 1) % 12}}]}
                    """);
            b.Append("]}");
        }
        _json = b.Append("]}").ToString();
    }

    [Benchmark]
    public DialogueDatabase? Parse() => DialogueDatabase.Parse(_json, "bench");
}
