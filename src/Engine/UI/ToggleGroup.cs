using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on: a toggle of the group switched on switches the others off (raising their
/// value change). Without <see cref="AllowSwitchOff"/> a click on the toggle that is on leaves it on.
/// </summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the player may switch the last toggle that is on off.</summary>
    [SerializeField] public bool AllowSwitchOff { get; set; }

    /// <summary>The toggles registered with the group.</summary>
    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    // Called when a member turns on: every other member that is on turns off.
    internal void NotifyOn(Toggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            var other = _toggles[i];
            if (!ReferenceEquals(other, toggle) && other && other.IsOn) other.IsOn = false;
        }
    }

    // Whether a member may turn off by the player's hand: only when another is on, or switching off is allowed.
    internal bool MayUserSwitchOff(Toggle toggle)
    {
        if (AllowSwitchOff) return true;
        for (int i = 0; i < _toggles.Count; i++)
            if (!ReferenceEquals(_toggles[i], toggle) && _toggles[i] && _toggles[i].IsOn) return true;
        return false;
    }
}
