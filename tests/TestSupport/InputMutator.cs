using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace TestSupport;

/// <summary>
/// Seeded mutations of good files for the readers' robustness tests: cuts, byte and bit flips, deleted and
/// repeated spans, and for JSON, values swapped for values of another type or out of range (a number where a
/// name was, an array where an object was, 1e39, a lone surrogate, null…). The same seed gives the same inputs.
/// </summary>
public sealed class InputMutator(int seed, IReadOnlyList<byte[]> corpus)
{
    private const string Placeholder = "@@swap@@";

    // Raw JSON that takes the place of a value: other types, the edges of int and float, bad text.
    private static readonly string[] Swaps =
    [
        "null", "true", "false", "0", "-1", "1.5", "2147483648", "-2147483649", "1e39", "-1e39", "1e400", "99999999999999999999",
        "\"\"", "\"x\"", "\"\\ud800\"", "\"\\udc00x\"", "\"../../etc/passwd\"", "\"1e5\"", "[]", "[1,2]", "[[]]", "{}", "{\"a\":1}",
        "[null]", "[\"\\ud800\"]", "{\"ref\":\"x\"}",
    ];

    private static readonly JsonDocumentOptions ParseOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Random _rng = new(seed);

    /// <summary>A mutated input and the name of what was done to it.</summary>
    public readonly record struct Input(string Kind, byte[] Bytes)
    {
        public string Text => Encoding.UTF8.GetString(Bytes);
    }

    /// <summary><paramref name="count"/> inputs; about half are JSON value swaps when <paramref name="json"/> is set.</summary>
    public List<Input> Take(int count, bool json = true)
    {
        var list = new List<Input>(count);
        while (list.Count < count)
        {
            var source = corpus[_rng.Next(corpus.Count)];
            int pick = _rng.Next(json ? 10 : 6);
            var input = pick switch
            {
                0 => new Input("truncate", source[.._rng.Next(source.Length)]),
                1 => new Input("byte flip", FlipBytes(source)),
                2 => new Input("bit flip", FlipBits(source)),
                3 => new Input("delete span", DeleteSpan(source)),
                4 => new Input("repeat span", RepeatSpan(source)),
                5 => new Input("insert syntax", InsertSyntax(source)),
                _ => SwapValues(source) is { } swapped ? new Input("type swap", swapped) : new Input("byte flip", FlipBytes(source)),
            };
            list.Add(input);
        }
        return list;
    }

    private byte[] FlipBytes(byte[] s)
    {
        var b = (byte[])s.Clone();
        if (b.Length == 0) return b;
        for (int i = 0, n = 1 + _rng.Next(4); i < n; i++) b[_rng.Next(b.Length)] = (byte)_rng.Next(256);
        return b;
    }

    private byte[] FlipBits(byte[] s)
    {
        var b = (byte[])s.Clone();
        if (b.Length == 0) return b;
        for (int i = 0, n = 1 + _rng.Next(3); i < n; i++) b[_rng.Next(b.Length)] ^= (byte)(1 << _rng.Next(8));
        return b;
    }

    private byte[] DeleteSpan(byte[] s)
    {
        if (s.Length < 2) return s;
        int at = _rng.Next(s.Length), len = 1 + _rng.Next(Math.Min(64, s.Length - at));
        return [.. s.AsSpan(0, at), .. s.AsSpan(at + len)];
    }

    private byte[] RepeatSpan(byte[] s)
    {
        if (s.Length < 2) return s;
        int at = _rng.Next(s.Length), len = 1 + _rng.Next(Math.Min(64, s.Length - at));
        return [.. s.AsSpan(0, at + len), .. s.AsSpan(at, len), .. s.AsSpan(at + len)];
    }

    private byte[] InsertSyntax(byte[] s)
    {
        string[] bits = ["\"", ",", "{", "}", "[", "]", ":", "\n", "\r\n", "\0", "\\", ";", "\uFEFF", "\u00e9", "\ud83d\ude00"];
        int at = _rng.Next(s.Length + 1);
        return [.. s.AsSpan(0, at), .. Encoding.UTF8.GetBytes(bits[_rng.Next(bits.Length)]), .. s.AsSpan(at)];
    }

    // One to three values of the parsed file are replaced: by raw JSON of another type, or by a copy of another
    // value of the same file (a realistic wrong type: a component where a number was).
    private byte[]? SwapValues(byte[] s)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(s, documentOptions: ParseOptions);
        }
        catch (JsonException)
        {
            return null;
        }
        if (root is null) return null;
        var nodes = new List<JsonNode>();
        Collect(root, nodes);
        var raws = new List<string>();
        for (int i = 0, n = 1 + _rng.Next(3); i < n; i++)
        {
            var victim = nodes[_rng.Next(nodes.Count)];
            if (victim.Parent is null) continue;
            string raw = _rng.Next(4) == 0 ? nodes[_rng.Next(nodes.Count)].ToJsonString() : Swaps[_rng.Next(Swaps.Length)];
            if (raw.Length > 4096) raw = Swaps[_rng.Next(Swaps.Length)];
            var mark = JsonValue.Create(Placeholder + raws.Count);
            raws.Add(raw);
            switch (victim.Parent)
            {
                case JsonObject o: o[victim.GetPropertyName()] = mark; break;
                case JsonArray a: a[victim.GetElementIndex()] = mark; break;
            }
        }
        var text = root.ToJsonString();
        for (int i = raws.Count - 1; i >= 0; i--) text = text.Replace("\"" + Placeholder + i + "\"", raws[i], StringComparison.Ordinal);
        return Encoding.UTF8.GetBytes(text);
    }

    private static void Collect(JsonNode node, List<JsonNode> into)
    {
        into.Add(node);
        switch (node)
        {
            case JsonObject o:
                foreach (var (_, v) in o)
                    if (v is not null) Collect(v, into);
                break;
            case JsonArray a:
                foreach (var v in a)
                    if (v is not null) Collect(v, into);
                break;
        }
    }
}
