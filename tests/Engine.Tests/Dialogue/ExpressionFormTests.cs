/*
 * Exercises the small language that dialogue data uses for conditions and scripts. A text goes
 * through DialogueCondition.Parse or DialogueScript.Parse and is then evaluated or run against the
 * variables built by Vars. Bad text can fail at two stages: it is refused while parsing, which
 * clears IsValid, or it parses and then fails against the declared names and types. Either way the
 * result is false, and the label handed to Parse turns up in the log, so the tests that search the
 * log hold a TestHost.
 */
using System.Text;
using Engine.Dialogue;
using TestSupport;

namespace Engine.Tests.Dialogue;

public class ExpressionFormTests
{
    /// <summary>
    /// Builds a new store on each call, so what a script writes in one case cannot reach another.
    /// The expected results in the inline data rest on these starting values, SoulCollect 2 and
    /// speed 1.5 above all. The item flag is declared under the name DialogueItem.FieldName gives,
    /// which is how Item["铜钱"].Is_Collected finds it.
    /// </summary>
    private static DialogueVariables Vars()
    {
        var v = new DialogueVariables();
        v.Declare([
            new("SoulCollect", VariableType.Int, DialogueValue.Of(2)),
            new("speed", VariableType.Float, DialogueValue.Of(1.5f)),
            new("is_datougui_solved", VariableType.Bool, DialogueValue.Of(true)),
            new("who", VariableType.Text, DialogueValue.Of("道士")),
            new(DialogueItem.FieldName("铜钱", "Is_Collected"), VariableType.Bool, DialogueValue.Of(false)),
        ]);
        return v;
    }

    /// <summary>
    /// Empty text is a valid condition that holds. Int and Float compare by value, so 2 &lt; 2.5
    /// and 2 == 2.0 are both true. In the negated group, true &amp;&amp; 2 &gt; 1 is true, and the
    /// leading ! turns it into false.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("SoulCollect == 2", true)]
    [InlineData("SoulCollect >= 3", false)]
    [InlineData("SoulCollect < 2.5 && speed > 1", true)]
    [InlineData("speed == 1.5", true)]
    [InlineData("2 == 2.0", true)]
    [InlineData("SoulCollect != -2", true)]
    [InlineData("!is_datougui_solved || SoulCollect <= 2", true)]
    [InlineData("!(is_datougui_solved && SoulCollect > 1)", false)]
    [InlineData("true && false || true", true)]
    [InlineData("false || true && false", false)]
    [InlineData("who == \"道士\"", true)]
    [InlineData("who != '道士'", false)]
    [InlineData("Variable[\"SoulCollect\"] == 2", true)]
    [InlineData("Item[\"铜钱\"].Is_Collected == false", true)]
    [InlineData("!Item[\"铜钱\"].Is_Collected", true)]
    [InlineData("((((SoulCollect))) == ((2)))", true)]
    [InlineData("is_datougui_solved == true", true)]
    public void Conditions_give_their_values(string text, bool expected)
    {
        var c = DialogueCondition.Parse(text, "test");
        Assert.True(c.IsValid);
        Assert.Equal(expected, c.IsTrue(Vars()));
    }

    /// <summary>
    /// Refused forms include assignment, chained comparison, arithmetic, calls, unclosed quotes or
    /// brackets and a number too large to hold. A minus sign is accepted as part of a number, as in
    /// -2 above, but not in front of a name.
    /// </summary>
    [Theory]
    [InlineData("SoulCollect ==")]
    [InlineData("(SoulCollect == 2")]
    [InlineData("SoulCollect == 2)")]
    [InlineData("who == \"open")]
    [InlineData("os.execute('rm')")]
    [InlineData("SoulCollect = 2")]
    [InlineData("SoulCollect == 2 == true")]
    [InlineData("a + 1 > 2")]
    [InlineData("Actor[\"x\"].Name == 'y'")]
    [InlineData("SoulCollect == 10000000000000000000000000000000000000000")]
    [InlineData("- SoulCollect < 0")]
    [InlineData("1,5 > 1")]
    public void Text_outside_the_form_is_refused_and_reads_false(string text)
    {
        using var host = new TestHost();
        var c = DialogueCondition.Parse(text, "base / t / entry 1");
        Assert.False(c.IsValid);
        Assert.False(c.IsTrue(Vars()));
        Assert.Contains(host.Logs, m => m.Text.Contains("entry 1"));
    }

    /// <summary>
    /// These are well formed, so IsValid stays true and the failure comes only on evaluation. An
    /// Int does not stand in for a Bool: SoulCollect alone reads false although it holds 2.
    /// </summary>
    [Theory]
    [InlineData("undeclared == 1")]
    [InlineData("who > 1")]
    [InlineData("SoulCollect && true")]
    [InlineData("SoulCollect")]
    [InlineData("!who")]
    [InlineData("who == 1")]
    public void Unknown_names_and_mismatched_types_read_false_and_log_once(string text)
    {
        using var host = new TestHost();
        var c = DialogueCondition.Parse(text, "base / t / entry 2");
        Assert.True(c.IsValid);
        var v = Vars();
        // Evaluated twice on purpose: the second failure must add no second log line, since a
        // condition may be asked again and again.
        Assert.False(c.IsTrue(v));
        Assert.False(c.IsTrue(v));
        Assert.Single(host.Logs, m => m.Text.Contains("entry 2"));
    }

    /// <summary>
    /// Statements run left to right and each sees the writes before it, so two += 1 take
    /// SoulCollect from 2 to 3 to 4. A whole number may be assigned to a Float, += joins text, and
    /// empty statements between or after semicolons are skipped.
    /// </summary>
    [Theory]
    [InlineData("SoulCollect += 1", 3, 1.5f, "道士")]
    [InlineData("SoulCollect -= 5; speed += 1", -3, 2.5f, "道士")]
    [InlineData("speed = 2; who = \"阿绣\";", 2, 2f, "阿绣")]
    [InlineData("who += '!' ; ; SoulCollect = SoulCollect", 2, 1.5f, "道士!")]
    [InlineData("SoulCollect += 1; SoulCollect += 1", 4, 1.5f, "道士")]
    public void Scripts_write_declared_names(string text, int soul, float speed, string who)
    {
        var v = Vars();
        Assert.True(DialogueScript.Parse(text).Run(v));
        Assert.Equal((soul, speed, who), (v.GetInt("SoulCollect"), v.GetFloat("speed"), v.GetText("who")));
    }

    /// <summary>
    /// A script is all or nothing. Most cases begin with a valid SoulCollect += 1, yet the value
    /// must still be 2 afterwards, not 3. The last case would pass the largest int, 2 + 2147483647,
    /// and has to fail instead of wrapping round.
    /// </summary>
    [Theory]
    [InlineData("SoulCollect += 1; undeclared = 2")]
    [InlineData("SoulCollect += 1; SoulCollect += 0.5")]
    [InlineData("SoulCollect += 1; is_datougui_solved += 1")]
    [InlineData("SoulCollect += 1; who = 3")]
    [InlineData("SoulCollect += 1 who = 'x'")]
    [InlineData("SoulCollect == 1")]
    [InlineData("SoulCollect += 1; Item[\"铜钱\"].Missing = true")]
    [InlineData("SoulCollect += 2147483647")]
    public void A_script_that_cannot_run_writes_nothing(string text)
    {
        using var host = new TestHost();
        var v = Vars();
        Assert.False(DialogueScript.Parse(text, "base / t / entry 3").Run(v));
        Assert.Equal(2, v.GetInt("SoulCollect"));
        Assert.Single(host.Logs, m => m.Text.Contains("entry 3"));
    }

    [Fact]
    public void An_item_field_is_written_by_a_script_and_read_by_a_condition()
    {
        // Both texts work on this one store, and the double and single quoted forms name the same
        // item field.
        var v = Vars();
        Assert.True(DialogueScript.Parse("Item[\"铜钱\"].Is_Collected = true").Run(v));
        Assert.True(DialogueCondition.Parse("Item['铜钱'].Is_Collected && SoulCollect == 2").IsTrue(v));
    }

    [Fact]
    public void Deep_and_long_texts_are_refused_without_overflowing_the_stack()
    {
        using var host = new TestHost();
        // A stack overflow cannot be caught in .NET and would end the whole test process, so
        // nesting has to be refused by depth. Twenty levels must still be accepted; the exact
        // limit between is not pinned here.
        Assert.False(DialogueCondition.Parse(new string('(', 100_000) + "true" + new string(')', 100_000)).IsValid);
        Assert.False(DialogueCondition.Parse(new string('!', 3000) + "true").IsValid);
        Assert.False(DialogueScript.Parse("SoulCollect = " + new string('(', 2000) + "1" + new string(')', 2000)).IsValid);
        Assert.True(DialogueCondition.Parse(new string('(', 20) + "true" + new string(')', 20)).IsTrue(Vars()));
    }

    [Fact]
    public void Random_texts_never_throw_out_of_the_parser_or_the_evaluator()
    {
        using var host = new TestHost();
        // Whole tokens are mixed with broken ones, such as a lone quote, a single & and a null
        // character, so that texts go wrong at many different points.
        string[] pieces = ["SoulCollect", "speed", "who", "is_datougui_solved", "nope", "Item", "[\"铜钱\"]", ".Is_Collected", "Variable",
            "(", ")", "((((", "))", "[", "]", "\"", "'", "\\", "==", "!=", "<", "<=", ">", ">=", "&&", "||", "!", "=", "+=", "-=", ";",
            "-", ".", "1", "2.5", "-7", "99999999999", "1e9", "true", "false", "\"道士\"", "'x", "阿绣", "🙂", "\0", " ", "\t", "\n", "&", "|", "~="];
        // The fixed seed gives the same texts on each run, so a failure can be repeated.
        var rng = new Random(1234);
        var v = Vars();
        for (int n = 0; n < 5000; n++)
        {
            var b = new StringBuilder();
            // The upper bound is exclusive: every hundredth text has up to 2999 pieces, the others
            // 1 to 15.
            int count = rng.Next(1, n % 100 == 0 ? 3000 : 16);
            for (int i = 0; i < count; i++) b.Append(pieces[rng.Next(pieces.Length)]);
            var text = b.ToString();
            // No result is checked here; an exception from either call fails the test. The store
            // is shared by all rounds, so a script that happens to run leaves its values for later
            // ones.
            DialogueCondition.Parse(text).IsTrue(v);
            DialogueScript.Parse(text).Run(v);
        }
        Assert.True(DialogueCondition.Parse("true").IsTrue(v));
    }
}
