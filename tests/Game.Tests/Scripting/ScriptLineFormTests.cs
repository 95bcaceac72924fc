/*
 * Holds the hand-written scans in ScriptText and CommandLine to the regular expressions that
 * define the line forms. Each seed builds 40,000 lines, and Check runs each pattern and its scan
 * on the same line: both must agree on whether it matches and, on a match, on the parts taken out.
 * A change to one side therefore needs the same change on the other.
 */
using System.Text;
using OrvenaiLevelScriptSpace;

namespace Game.Tests.Scripting;

/// <summary>The reader's linear scans give what the language's line patterns give, on random short lines.</summary>
public class ScriptLineFormTests
{
    /// <summary>
    /// Mostly separators, so that short random lines often come close to a real form. .NET's
    /// Unicode classes count the full-width space and digit as white space and digit.
    /// </summary>
    private const string Alphabet = " \t~,.()#/12.a;=\"x\u3000\uff11\r!";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Scans_match_the_patterns_on_random_lines(int seed)
    {
        var random = new Random(seed);
        for (int n = 0; n < 40000; n++)
        {
            var b = new StringBuilder();
            // Lengths run from 0 to 13, so the empty line is covered too.
            int len = random.Next(0, 14);
            for (int i = 0; i < len; i++) b.Append(Alphabet[random.Next(Alphabet.Length)]);
            var line = b.ToString();
            try
            {
                Check(line);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"seed {seed}, line \"{line}\": {e.Message}");
            }
        }
    }

    private static void Check(string line)
    {
        var m = OrvenaiLevelScript.TimeStampRegex.Match(line);
        Assert.Equal(m.Success, ScriptText.TimeStamp(line, out _, out bool parsed, out var rest));
        // A stamp can have the right form and still not parse as a number; the rest is then not
        // compared.
        if (m.Success && parsed) Assert.Equal(m.Groups[2].Value.Trim(), rest);

        m = OrvenaiLevelScript.DelayParemeters.Match(line);
        Assert.Equal(m.Success, ScriptText.Delay(line, out float delay, out float max, out rest));
        if (m.Success)
        {
            // "~1,3 x" gives delay 1 and max 3, while "~2 x" gives delay 2 and max 0.
            var numbers = m.Groups[1].Value.Split(',');
            Assert.Equal(ScriptNumber.OrZero(numbers[0]), delay);
            Assert.Equal(numbers.Length > 1 ? ScriptNumber.OrZero(numbers[1]) : 0f, max);
            Assert.Equal(m.Groups[2].Value.Trim(), rest);
        }

        m = OrvenaiLevelScript.WaitParemeters.Match(line);
        Assert.Equal(m.Success, ScriptText.WaitSuffix(line, out var before, out var waitText));
        if (m.Success) Assert.Equal((m.Groups[1].Value, m.Groups[2].Value), (before, waitText));

        m = OrvenaiLevelScript.GeneralCommand.Match(line);
        var general = CommandLine.General(line);
        Assert.Equal(m.Success, general is not null);
        if (m.Success) Assert.Equal((m.Groups[1].Value, Inner(m.Groups[2].Value)), (general!.Name, general.Text));

        m = OrvenaiLevelScript.ObjectCommand.Match(line);
        var obj = CommandLine.Object(line);
        Assert.Equal(m.Success, obj is not null);
        if (m.Success)
        {
            var method = OrvenaiLevelScript.ObjectCommandMethod.Match(m.Groups[2].Value).Groups[1].Value;
            Assert.Equal((m.Groups[1].Value, method), (obj!.TargetText, obj.Name));
        }

        m = CommandGroupDispatcher.CommentRegex.Match(line);
        // CutComment shortens its argument in place, so it works on a copy and line stays whole
        // for the header check. Its result says whether text is left; when none is, kept is not
        // compared.
        var kept = line;
        bool left = ScriptText.CutComment(ref kept);
        if (m.Success) Assert.Equal(m.Groups[1].Value.Length > 0, left);
        if (m.Success && left) Assert.Equal(m.Groups[1].Value, kept);
        if (!m.Success) Assert.Equal(line, kept);

        m = CommandGroupDispatcher.GroupNameRegex.Match(line);
        Assert.Equal(m.Success, ScriptText.Header(line, out var name));
        if (m.Success) Assert.Equal(m.Groups[1].Value.Trim(), name);
    }

    // TEXT: inside the outer parentheses; none for "()".
    private static string? Inner(string parenthesised) => parenthesised.Length <= 2 ? null : parenthesised[1..^1];
}
