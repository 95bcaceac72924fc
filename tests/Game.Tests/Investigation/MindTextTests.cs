/*
 * Checks how NPCMind.ReadConfig turns a line-based mind text into a name, a desire, intentions,
 * solutions and sense slots. Most tests go through Read, which puts a new NPCMind on an object
 * called "npc" and feeds it one text; the warning test and the second-read test call ReadConfig
 * again on the same mind. GameHost supplies the engine the objects live in and the log the
 * warnings are read from, and xUnit builds a new one for each test case. The last test feeds
 * generated damage and uses Shape and Uncounted to compare the results.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Engine.Core;
using Game.Tests.Support;

namespace Game.Tests.Investigation;

public sealed class MindTextTests : IDisposable
{
    private readonly GameHost _t = new();

    /// <summary>
    /// The object's name matters: warnings begin with "Mind text of npc", which the warning test
    /// searches for.
    /// </summary>
    private static NPCMind Read(string text)
    {
        var mind = new GameObject("npc").AddComponent<NPCMind>();
        mind.ReadConfig(text);
        return mind;
    }

    /// <summary>
    /// Both solutions list three ids, so the three slots expected below come from one solution and
    /// are not the sum of six.
    /// </summary>
    private const string Demo = """
        characterName:阿绣
        desire:想回家
        intentionDesc:"留下",2
        intentionDesc:"回家",successDesc:"决定回家",5
        intentionDesc:"犹豫",1
        solutionTrigger:"Home",items:84,12,30,targetSide:1,intensity:3
        solutionTrigger:"Stay",items:40,41,42,targetSide:0,intensity:1
        """;

    [Fact]
    public void The_demo_text_reads_names_intentions_solutions_and_slots()
    {
        var m = Read(Demo);
        Assert.Equal(("阿绣", "想回家", 3, 3, 2), (m.characterName, m.desireText, m.IntentionList.Count, m.SenseList.Count, m.solutions.Count));
        Assert.Equal(("回家", "决定回家", 5), (m.IntentionList[1].desc, m.IntentionList[1].successDesc, m.IntentionList[1].intensity));
        Assert.Equal(("Home", "84,12,30", 1, 3), (m.solutions[0].eventTrigger, string.Join(",", m.solutions[0].senses), m.solutions[0].targetSide, m.solutions[0].intensity));
        Assert.True(m.isloaded);
    }

    /// <summary>
    /// The cases cover a key in another letter case, a key found after other words on the line, and
    /// a key with nothing behind it, which gives an empty name and not null.
    /// </summary>
    [Theory]
    [InlineData("characterName:阿绣  \r", "阿绣")]
    [InlineData("CHARACTERNAME:阿绣\t", "阿绣")]
    [InlineData("note characterName:x", "x")]
    [InlineData("characterName:", "")]
    public void Names_lose_trailing_blanks_and_carriage_returns(string line, string name)
        => Assert.Equal(name, Read(line).characterName);

    /// <summary>
    /// The second row lacks the comma between the ids and targetSide, which is enough to lose the
    /// whole solution. 99999999999 is above int's 2147483647, so that id is dropped while the line
    /// stays. Full-width digits also let the line match but give no number: the id １２ is dropped,
    /// targetSide falls to -1 and intensity to 0.
    /// </summary>
    [Theory]
    // trigger, ids, targetSide, intensity; null trigger: the line is no solution
    [InlineData("solutionTrigger:\"\",items:1,2,targetSide:0,intensity:1\r", "", new[] { 1, 2 }, 0, 1)]
    [InlineData("solutionTrigger:\"A\",items:1,2targetSide:0,intensity:1", null, new int[0], 0, 0)]
    [InlineData("solutionTrigger:\"A\",items:1,99999999999,targetSide:0,intensity:1", "A", new[] { 1 }, 0, 1)]
    [InlineData("solutionTrigger:\"A\",items:１２,3,targetSide:５,intensity:７", "A", new[] { 3 }, -1, 0)]
    [InlineData("SOLUTIONTRIGGER:\"A\",ITEMS:7,TARGETSIDE:2,INTENSITY:0  ", "A", new[] { 7 }, 2, 0)]
    public void Solution_lines(string line, string? trigger, int[] ids, int side, int intensity)
    {
        var m = Read(line);
        if (trigger is null)
        {
            Assert.Empty(m.solutions);
            return;
        }
        var s = Assert.Single(m.solutions);
        Assert.Equal((trigger, string.Join(",", ids), side, intensity), (s.eventTrigger, string.Join(",", s.senses), s.targetSide, s.intensity));
        // An id that does not fit still makes a slot.
        Assert.Equal(ids.Length + (line.Contains("１２") || line.Contains("99999999999") ? 1 : 0), m.SenseList.Count);
    }

    /// <summary>
    /// The strength has to be plain digits within int's range and the description must not be
    /// empty; a blank and a carriage return after the number do no harm.
    /// </summary>
    [Theory]
    [InlineData("intentionDesc:\"a\",99999999999", 0)]
    [InlineData("intentionDesc:\"a\",７", 0)]
    [InlineData("intentionDesc:\"a\",7 \r", 1)]
    [InlineData("intentionDesc:\"\",3", 0)]
    public void Intentions_that_do_not_fit_are_skipped(string line, int count)
        => Assert.Equal(count, Read(line).IntentionList.Count);

    // Each bad line: its number and why, once per text however often it is read; the good lines still read.
    [Theory]
    [InlineData("characterName:A\n!!!@@@ )))(((", "line 2: it is no entry this text knows")]
    [InlineData("// a note\n\nintentionDesc:\"a\",７", "line 3: the intention's strength is not a number")]
    [InlineData("desire:x\r\nintentionDesc:\"a\",99999999999\r\ncharacterName:A", "line 2: the intention's strength is not a number")]
    [InlineData("characterName:A\nintentionDesc:\"a\",3\ncharacter", "line 3: it is no entry this text knows")]
    public void A_line_the_reader_cannot_take_is_named_once_with_its_number(string text, string expected)
    {
        var mind = new GameObject("npc").AddComponent<NPCMind>();
        mind.ReadConfig(text);
        // The second read of the same text must add no further warning, which Assert.Single
        // checks.
        mind.ReadConfig(text);
        var warnings = _t.Logs.FindAll(m => m.Text.StartsWith("Mind text of npc", StringComparison.Ordinal));
        Assert.Single(warnings);
        Assert.StartsWith("Mind text of npc " + expected, warnings[0].Text);
    }

    [Fact]
    public void The_first_solution_fixes_the_slots_and_a_turkish_culture_still_matches()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
            var m = Read("solutionTrigger:\"A\",items:1,2,targetSide:0,intensity:1\nsolutionTrigger:\"B\",items:1,2,3,4,targetSide:0,intensity:1\nINTENTIONDESC:\"i\",1");
            Assert.Equal((2, 2, 1), (m.SenseList.Count, m.solutions.Count, m.IntentionList.Count));
        }
        finally
        {
            // Restored even when an assertion throws, so that code running later on this thread
            // doesn't inherit Turkish rules.
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The second text has no intentions and no name. The intention list is emptied and the slots
    /// shrink from three to one, but the name from the first read stays.
    /// </summary>
    [Fact]
    public void A_second_read_replaces_the_first()
    {
        var m = Read(Demo);
        m.ReadConfig("solutionTrigger:\"A\",items:1,targetSide:0,intensity:1");
        Assert.Equal((1, 0, "阿绣"), (m.SenseList.Count, m.IntentionList.Count, m.characterName));
    }

    [Fact]
    public void Hostile_and_broken_texts_read_quietly_and_alike_on_a_second_read()
    {
        // The fixed seed gives the same texts on each run, so a failing one can be produced again.
        var rng = new Random(22);
        var pieces = new[] { "intentionDesc:\"", "successDesc:\"", "solutionTrigger:\"", ",items:", "targetSide:", ",intensity:", "characterName:", "desire:", "\"", ",", "1", "84", "９", "\r", "\n", "\0", "\uD800", "\uFEFF", " ", "x" };
        // The long entries aim at cost: a line of 1,048,576 letters, 1600 repeated openings that
        // tempt a pattern to backtrack, and 100,000 lines that are no entry.
        var texts = new List<string> { "", "\r\r\r", "\uFEFF" + Demo, new string('a', 1 << 20), string.Concat(Enumerable.Repeat("intentionDesc:\"\",successDesc:\"", 1600)), string.Join("\n", Enumerable.Repeat("x", 100_000)) };
        for (int i = 0; i < 200; i++)
        {
            var b = new StringBuilder();
            int n = rng.Next(1, 40);
            for (int k = 0; k < n; k++) b.Append(pieces[rng.Next(pieces.Length)]);
            texts.Add(b.ToString());
            var bytes = Encoding.UTF8.GetBytes(Demo);
            // Flips one bit in up to four bytes of the demo. Where that breaks the UTF-8,
            // GetString puts in replacement characters and does not throw.
            for (int k = 0; k < 4; k++) bytes[rng.Next(bytes.Length)] ^= (byte)(1 << rng.Next(8));
            var lines = Encoding.UTF8.GetString(bytes).Split('\n').ToList();
            int at = rng.Next(lines.Count);
            // Puts a cut-off copy of a line in front of it; the cut can leave nothing or the whole
            // line.
            lines.Insert(at, lines[at][..rng.Next(lines[at].Length + 1)]);
            texts.Add(string.Join("\n", lines));
        }
        // Started after the texts are built, so the 20 seconds cover the 2 × 406 reads and their
        // checks alone.
        var clock = Stopwatch.StartNew();
        foreach (var text in texts)
        {
            var a = Read(text);
            var b = Read(text);
            Assert.Equal(Shape(a), Shape(b));
            Assert.Equal(a.solutions.Count == 0 ? 0 : a.solutions[0].senses.Count + Uncounted(text), a.SenseList.Count);
        }
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 20);
    }

    // Ids that do not fit an int are left out of the solution but still make a slot.
    private static int Uncounted(string text)
    {
        // Matches with the reader's own pattern, so both agree on which line is the first
        // solution, the one that fixes the slots.
        var first = text.Split('\n').Select(l => NPCMind.SolutionLine.Match(l)).FirstOrDefault(m => m.Success);
        if (first is null) return 0;
        // Group 2 captures once per id, possibly with its comma, which is trimmed before the
        // number is tried. For items:1,99999999999 the result is 1.
        return first.Groups[2].Captures.Count(c => !MindTextReader.TryNumber(c.Value.TrimEnd(','), out _));
    }

    /// <summary>
    /// Flattens a mind into a string so that two minds compare by content; the objects themselves
    /// would compare by reference.
    /// </summary>
    private static string Shape(NPCMind m)
        => $"{m.characterName}|{m.desireText}|{string.Join(";", m.IntentionList.Select(i => i.desc + i.successDesc + i.intensity))}|{string.Join(";", m.solutions.Select(s => s.eventTrigger + string.Join(",", s.senses) + s.targetSide))}|{m.SenseList.Count}";

    public void Dispose() => _t.Dispose();
}
