/// <summary>A pad-button prompt: the button and the localised-text key of what it does now (empty: the button's own label).</summary>
public sealed class BottledButtonInfo : IEquatable<BottledButtonInfo>
{
    /// <summary>The pad button.</summary>
    public SwitchGamePadButton Button = SwitchGamePadButton.A;

    /// <summary>Localised-text key of the usage; empty falls back to the button widget's own label.</summary>
    public string ButtonUsage = "";

    public BottledButtonInfo() { }

    public BottledButtonInfo(SwitchGamePadButton button) => Button = button;

    public BottledButtonInfo(SwitchGamePadButton button, string usage)
    {
        Button = button;
        ButtonUsage = usage ?? "";
    }

    public bool Equals(BottledButtonInfo? other)
        => other is not null && other.GetType() == GetType() && other.Button == Button && string.Equals(other.ButtonUsage, ButtonUsage, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is BottledButtonInfo other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Button, StringComparer.Ordinal.GetHashCode(ButtonUsage ?? ""));

    public static bool operator ==(BottledButtonInfo? a, BottledButtonInfo? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(BottledButtonInfo? a, BottledButtonInfo? b) => !(a == b);
}
