/*
 * Holds a typed value in two fields: bools, ints and floats share one double, texts use the
 * string, and Type says how to read them. The As readers convert leniently, giving zero for a text
 * read as a number, while TryConvert is the strict path that writing a variable takes. Equality
 * and hashing treat ints and floats as one kind of number.
 */
using System.Globalization;

namespace Engine.Dialogue;

/// <summary>
/// One conversation value (a variable, an item field, a literal) held unboxed, so conditions and scripts
/// read and write without allocating.
/// </summary>
public readonly struct DialogueValue : IEquatable<DialogueValue>
{
    /// <summary>
    /// A double holds each int and float exactly; bools are kept as 1 or 0 and texts leave it at 0.
    /// </summary>
    private readonly double _number;
    private readonly string? _text;

    private DialogueValue(VariableType type, double number, string? text)
    {
        Type = type;
        _number = number;
        _text = text;
    }

    public VariableType Type { get; }

    public static DialogueValue Of(bool b) => new(VariableType.Bool, b ? 1 : 0, null);

    public static DialogueValue Of(int i) => new(VariableType.Int, i, null);

    public static DialogueValue Of(float f) => new(VariableType.Float, f, null);

    public static DialogueValue Of(string s) => new(VariableType.Text, 0, s);

    public bool IsNumber => Type is VariableType.Int or VariableType.Float;

    public bool AsBool => Type == VariableType.Text ? _text!.Length > 0 : _number != 0;

    /// <summary>
    /// The cast drops the fraction, so 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int AsInt => Type == VariableType.Text ? 0 : (int)_number;

    public float AsFloat => Type == VariableType.Text ? 0f : (float)_number;

    /// <summary>The number, widened: ints and floats compare by value.</summary>
    public double AsNumber => _number;

    public string AsText => Type switch
    {
        VariableType.Text => _text!,
        VariableType.Bool => _number != 0 ? "true" : "false",
        VariableType.Int => ((int)_number).ToString(CultureInfo.InvariantCulture),
        _ => ((float)_number).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The value as <paramref name="type"/>: ints widen to floats; anything else must match exactly.</summary>
    public bool TryConvert(VariableType type, out DialogueValue value)
    {
        value = this;
        if (Type == type) return true;
        if (type == VariableType.Float && Type == VariableType.Int)
        {
            // Passing through float can round a large int: 16777217 becomes 16777216.
            value = Of((float)_number);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Int 2 equals float 2, but bool true does not equal int 1, nor text "2" the number 2.
    /// </summary>
    public bool Equals(DialogueValue other)
        => Type == VariableType.Text || other.Type == VariableType.Text
            ? Type == other.Type && string.Equals(_text, other._text, StringComparison.Ordinal)
            : (Type == VariableType.Bool) == (other.Type == VariableType.Bool) && _number == other._number;

    public override bool Equals(object? obj) => obj is DialogueValue v && Equals(v);

    /// <summary>
    /// Floats hash under the int type because values that compare equal must share a hash code.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Type == VariableType.Float ? VariableType.Int : Type, _number, _text);

    public override string ToString() => AsText;
}
