/*
 * Pins down the behaviour of PairList, a table that keeps keys and values in two parallel lists,
 * in the order they were added. Keys may repeat, lookups answer the first match, and pairs can be
 * reached by key, value or position. The tests build small tables with Table, change them, and
 * compare the whole content and order through Show. The last one fixes the form in which a table
 * is saved.
 */
namespace Game.Tests.Scripting;

public class PairListTests
{
    /// <summary>
    /// Uses Add, which accepts a key that is already there; AddNew would refuse the second "a".
    /// </summary>
    private static PairList<string, int> Table(params (string K, int V)[] pairs)
    {
        var t = new PairList<string, int>();
        foreach (var (k, v) in pairs) t.Add(k, v);
        return t;
    }

    private static string Show<TK, TV>(PairList<TK, TV> t) => string.Join(",", t._Keys_.Zip(t._Values_, (k, v) => $"{k}={v}"));

    [Fact]
    public void Duplicate_keys_answer_the_first_pair_and_go_one_at_a_time()
    {
        var t = Table(("a", 1), ("b", 2), ("a", 3));
        Assert.Equal(3, t.Count);
        Assert.Equal(1, t["a"]);
        Assert.False(t.AddNew("a", 9));
        Assert.True(t.AddNew("A", 9)); // case makes another key
        // Replaces the first "a" only: a=1,b=2,a=3,A=9 becomes a=5,b=2,a=3,A=9. Remove then takes
        // out that same first pair, so "a" answers 3 afterwards.
        t.AddOrReplace("a", 5);
        Assert.Equal("a=5,b=2,a=3,A=9", Show(t));
        t.Remove("a");
        Assert.Equal(3, t.Get("a"));
        t.Remove("zz");
        t.RemovePairFor(42);
        t.RemovePairFor(2);
        Assert.Equal("a=3,A=9", Show(t));
        Assert.Equal("A", t.GetKey(9));
    }

    [Fact]
    public void Absent_keys_values_and_negative_positions_fail_without_changing_the_table()
    {
        var t = Table(("a", 1));
        // Setting by key needs an existing key. To insert one, use Add, AddNew or AddOrReplace.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => t["x"] = 2);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => t.Get("x"));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => t.GetKey(7));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => t.RemoveAt(-1));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => t[-1] = t[0]);
        // Positions past the end are ignored without an error, both when removing and when
        // setting, while negative ones throw.
        t.RemoveAt(t.Count);
        t[5] = t[0];
        Assert.Equal("a=1", Show(t));
    }

    [Fact]
    public void Text_to_text_tables_keep_the_key_and_value_forms_apart()
    {
        var t = new PairList<string, string>();
        t.Add("k", "v");
        // The second pair mirrors the first, so a key search and a value search for "k" hit
        // different pairs. With both types string, the argument names pick the form that is meant.
        t.Add("v", "k");
        Assert.Equal("v", t.Get("k"));
        Assert.Equal("v", t.Get(value: "k", byValue: true));
        Assert.Equal("v", t.GetKey("k"));
        Assert.Single(t.FindAll(keyPredicate: k => k == "k"));
        Assert.Equal("v", t.FindAll(valuePredicate: v => v == "k")[0].Key);
        Assert.Equal("v", t.FindAll((k, v) => k == "v" && v == "k")[0].Key);
    }

    [Fact]
    public void Views_and_walks_see_the_table_as_it_is_now()
    {
        var t = Table(("a", 1), ("b", 2), ("c", 3));
        // A view holds a position, not a pair. Position 1 is b now, and c once the first pair has
        // been removed, so the write through it below lands on c.
        var view = t[1];
        var seen = new List<string>();
        var walk = t.GetEnumerator();
        while (walk.MoveNext())
        {
            seen.Add(walk.Current.Key);
            // After this removal b moves to position 0 while the walk goes on to position 1, which
            // is c. Reset starts again at 0 and finds b.
            if (walk.Current.Key == "a") t.RemoveAt(0);
        }
        Assert.Equal(["a", "c"], seen); // removing the current pair passes over the next one
        Assert.Equal("c", view.Key);
        walk.Reset();
        Assert.True(walk.MoveNext());
        Assert.Equal("b", walk.Current.Key);
        view.Value = 30;
        Assert.Equal(30, t["c"]);
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => t[9].Key);
        var untyped = new List<object>();
        foreach (var p in t) untyped.Add(p);
        Assert.Equal(2, untyped.Count);
    }

    [Fact]
    public void Copies_own_their_lists_while_the_two_list_constructor_shares_them()
    {
        var shared = new List<int> { 1 };
        var t = new PairList<string, List<int>>(["a"], [shared]);
        var copy = t.Clone();
        // The clone has its own lists, so this leaves t at one pair. The values themselves are not
        // copied: both tables hold the same inner list.
        copy.Add("b", []);
        Assert.Equal(1, t.Count);
        Assert.Same(shared, copy["a"]);
        var keys = new List<string> { "x" };
        var values = new List<int> { 1 };
        var over = new PairList<string, int>(keys, values);
        // Adds to the caller's key list alone, and the table's count follows it to 2. Code that
        // keeps such lists has to keep them in step itself.
        keys.Add("y");
        Assert.Equal(2, over.Count);
        Assert.Empty(new PairList<string, int>().FindAll(keyPredicate: _ => true));
    }

    [Fact]
    public void The_save_record_stores_a_table_as_two_arrays_in_order()
    {
        var record = new GameData();
        string Stored() => System.Text.Encoding.UTF8.GetString(Game.Core.RecordJsonWriter.ToUtf8(record));
        // The field names and the order of the two arrays are part of the saved form, so renaming
        // either list changes what is written.
        Assert.Contains("""
"INTList":{"_Keys_":[],"_Values_":[]}
""", Stored());
        record.INTList.Add("a", 1);
        Assert.Contains("""
"INTList":{"_Keys_":["a"],"_Values_":[1]}
""", Stored());
    }
}
