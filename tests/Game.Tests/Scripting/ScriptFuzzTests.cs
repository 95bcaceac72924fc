/*
 * Feeds seeded random text to the script reader, then runs the groups it made. Text assembles a
 * script from Pieces, Statements, command names and raw characters. For each seed four threads are
 * read into one stage, and each read must not throw, must take under a second and must put
 * InitGroup first if there are groups. The groups are then started one after another with a few
 * frames between, and the seed passes if the host logged no error.
 */
using System.Diagnostics;
using System.Text;
using Engine.Diagnostics;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

/// <summary>Seeded random scripts of every grammar piece and every command name: reading and running never throw.</summary>
public class ScriptFuzzTests
{
    /// <summary>
    /// Used both as arguments and as group names. They mix plain values with a number beyond float
    /// range, unbalanced parentheses, control characters and full-width forms.
    /// </summary>
    private static readonly string[] Pieces =
    [
        "1", "2.5", " 3", "1e39", "NaN", "-1", "Obj", " Obj", "Player", "Girl", "Nobody", "InitGroup", "A", "B", "x", "n > 1",
        "a && b || c", "!seen", "s == \"q\"", "\u3000", "\uff11", "\0", "\r", "(", ")", "((", "))", "~2", "//", "#", ",", "", "stage",
    ];

    private static readonly string[] Statements =
    [
        "n = 1", "n += 1", "n /= 0", "n %= 0", "s = \"a\"", "b = true", "n -= m", "x = 1.2.3", "= 1", "n *= 1e39",
    ];

    /// <summary>
    /// The order of the Random calls decides the text, so adding or removing one changes the
    /// scripts that the existing seeds stand for.
    /// </summary>
    private static string Text(Random r, string[] names)
    {
        var b = new StringBuilder();
        int lines = r.Next(1, 40);
        for (int i = 0; i < lines; i++)
        {
            // Seven of the twelve values end in a command line: 7 to 11 directly, and 1 and 2
            // after writing a stamp or delay prefix.
            switch (r.Next(12))
            {
                case 0: b.Append('#').Append(Pieces[r.Next(Pieces.Length)]).Append(r.Next(3) == 0 ? "A" : "B"); break;
                case 1: b.Append(r.Next(3)).Append(".5, "); goto default;
                case 2: b.Append('~').Append(r.Next(3)).Append(r.Next(2) == 0 ? ",2 " : " "); goto default;
                case 3: b.Append(Statements[r.Next(Statements.Length)]); break;
                // The range includes line breaks, so this case can yield several lines.
                case 4: for (int k = r.Next(40); k > 0; k--) b.Append((char)r.Next(0, 0x3100)); break;
                // Up to 2999 spaces before a short tail make a scan that backtracks slow enough to
                // hit the time limit below.
                case 5: b.Append(' ', r.Next(1, 3000)).Append(r.Next(2) == 0 ? "x//" : "Log(a)~1"); break;
                case 6: b.Append("Log(").Append('a', 100_000).Append(r.Next(2) == 0 ? ")" : ""); break;
                default:
                    string name = names[r.Next(names.Length)];
                    b.Append(r.Next(4) switch { 0 => "Player.", 1 => "Obj.", 2 => "Nobody.", _ => "" }).Append(name);
                    // Each parenthesis is left out about one time in ten, independently of the
                    // other.
                    if (r.Next(10) > 0) b.Append('(');
                    int n = r.Next(0, 6);
                    for (int p = 0; p < n; p++) b.Append(p > 0 ? "," : "").Append(Pieces[r.Next(Pieces.Length)]);
                    if (r.Next(10) > 0) b.Append(')');
                    if (r.Next(6) == 0) b.Append("~1,2");
                    break;
            }
            b.Append(r.Next(4) == 0 ? "\r\n" : "\n");
        }
        return b.ToString();
    }

    // Fixed seeds keep a failure reproducible; each seed is one stage of four random scripts.
    [Theory]
    [InlineData(1, 40)]
    [InlineData(41, 80)]
    [InlineData(81, 120)]
    public void Random_scripts_read_quickly_and_run_without_an_exception(int firstSeed, int lastSeed)
    {
        var names = CommandNames.All.Select(row => (string)row[1]).ToArray();
        for (int seed = firstSeed; seed <= lastSeed; seed++)
        {
            var random = new Random(seed);
            using var s = new ScriptStage();
            _ = ScriptStage.Object("Obj");
            // Girl exists for about half of the seeds, so her script is read both with and without
            // its character.
            if (random.Next(2) == 0) _ = ScriptStage.Object("Girl");
            var read = new List<PausibleScripting>();
            for (int i = 0; i < 4; i++)
            {
                var text = Text(random, names);
                var watch = Stopwatch.StartNew();
                PausibleScripting t;
                try
                {
                    t = OrvenaiLevelScript.CreateThread(i % 2 == 0 ? "stage" + i : "Girl_NPCScript", text, false);
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException($"seed {seed}: the reader threw {e}");
                }
                Assert.True(watch.ElapsedMilliseconds < 1000, $"seed {seed}: reading took {watch.ElapsedMilliseconds} ms");
                Assert.True(t.dispatcher!.commandPairs._Keys_ is [] or ["InitGroup", ..], $"seed {seed}: the first group is not InitGroup");
                read.Add(t);
            }
            foreach (var t in read)
            {
                // The names are copied first, so the loop does not depend on the list staying
                // unchanged while groups run.
                foreach (var group in t.dispatcher!.commandPairs._Keys_.ToArray())
                {
                    // A line run earlier can destroy the thread, which then tests as false.
                    if (!t) break;
                    t.StartScripting(group);
                    s.Step(3);
                }
            }
            s.Step(5);
            var errors = s.Host.Logs.FindAll(m => m.Level is LogLevel.Error);
            Assert.True(errors.Count == 0, $"seed {seed}: {string.Join("\n", errors.ConvertAll(m => m.Text))}");
        }
    }
}
