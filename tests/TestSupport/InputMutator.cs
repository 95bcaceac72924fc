using System.Text;
using System.Text.Json;

namespace TestSupport;

/// <summary>
/// Seeded mutations of good files for the readers' robustness tests: cuts, byte and bit flips, deleted and
/// repeated spans, and for JSON, values swapped for values of another type or out of range (a number where a
/// name was, an array where an object was, 1e39, a lone surrogate, null…). The same seed gives the same inputs.
/// </summary>
public sealed class InputMutator(int seed, IReadOnlyList<byte[]> corpus)
{
    // Raw JSON that takes the place of a value: other types, the edges of int and float, bad text.
    private static readonly string[] Swaps =
    [
        "null", "true", "false", "0", "-1", "1.5", "2147483648", "-2147483649", "1e39", "-1e39", "1e400", "99999999999999999999",
        "\"\"", "\"x\"", "\"\\ud800\"", "\"\\udc00x\"", "\"../../etc/passwd\"", "\"1e5\"", "[]", "[1,2]", "[[]]", "{}", "{\"a\":1}",
        "[null]", "[\"\\ud800\"]", "{\"ref\":\"x\"}",
    ];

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

    // One to three values of the file are replaced: by raw JSON of another type, or by a copy of another value
    // of the same file (a realistic wrong type: a component where a number was). Values are found once per file
    // as byte spans, so a swap is a splice and the rest of the file stays byte for byte.
    private byte[]? SwapValues(byte[] s)
    {
        var spans = SpansOf(s);
        if (spans.Count < 2) return null;
        var chosen = new List<(int Start, int Length, string Raw)>();
        for (int i = 0, n = 1 + _rng.Next(3); i < n; i++)
        {
            var (start, length) = spans[1 + _rng.Next(spans.Count - 1)]; // never the whole file
            if (chosen.Exists(c => start < c.Start + c.Length && c.Start < start + length)) continue;
            string raw = Swaps[_rng.Next(Swaps.Length)];
            if (_rng.Next(4) == 0 && spans[_rng.Next(spans.Count)] is var (os, ol) && ol <= 4096) raw = Encoding.UTF8.GetString(s, os, ol);
            chosen.Add((start, length, raw));
        }
        chosen.Sort((a, b) => b.Start.CompareTo(a.Start));
        var bytes = s;
        foreach (var (start, length, raw) in chosen)
            bytes = [.. bytes.AsSpan(0, start), .. Encoding.UTF8.GetBytes(raw), .. bytes.AsSpan(start + length)];
        return bytes;
    }

    private readonly Dictionary<byte[], List<(int Start, int Length)>> _spans = new(ReferenceEqualityComparer.Instance);

    // Every value of the file (the root first) as a byte span; none for text that is not JSON.
    private List<(int Start, int Length)> SpansOf(byte[] s)
    {
        if (_spans.TryGetValue(s, out var known)) return known;
        var spans = new List<(int, int)>();
        int bom = s.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
        var reader = new Utf8JsonReader(s.AsSpan(bom), new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var open = new Stack<int>();
        try
        {
            while (reader.Read())
            {
                int at = bom + (int)reader.TokenStartIndex;
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName: break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray: open.Push(at); break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        int from = open.Pop();
                        spans.Add((from, bom + (int)reader.BytesConsumed - from));
                        break;
                    default: spans.Add((at, bom + (int)reader.BytesConsumed - at)); break;
                }
            }
        }
        catch (JsonException)
        {
            spans.Clear();
        }
        spans.Sort((a, b) => b.Item2.CompareTo(a.Item2)); // the root, the longest, first
        _spans[s] = spans;
        return spans;
    }
}
