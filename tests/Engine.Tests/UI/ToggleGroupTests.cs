/*
 * Checks a ToggleGroup over two toggles, with switching off allowed and forbidden: turning one on,
 * even silently, turns the other off, and a submit then tries to put out the last one.
 */
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ToggleGroupTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_group_keeps_one_toggle_on_and_the_last_one_on_stays_unless_switching_off_is_allowed(bool allowOff)
    {
        using var ui = new UIFixture();
        var group = ui.Box("g", 0, 0, 10, 10).AddComponent<ToggleGroup>();
        group.AllowSwitchOff = allowOff;
        var a = ui.Box("a", 0, 0, 50, 50).AddComponent<Toggle>();
        var b = ui.Box("b", 100, 0, 50, 50).AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        var offs = new List<string>();
        // Records only changes to off, so a's own switching on leaves the list empty.
        a.OnValueChanged.AddListener(on => { if (!on) offs.Add("a"); });
        b.OnValueChanged.AddListener(on => { if (!on) offs.Add("b"); });

        a.IsOn = true;
        b.SetIsOnWithoutNotify(true); // quietly on, yet the other goes off with its notice
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        Assert.Equal(["a"], offs);

        ui.Events.SendSubmit(b.GameObject); // the player's flip of the one that is on
        // With allowOff false the submit leaves b on; with true it goes off.
        Assert.Equal(!allowOff, b.IsOn);
        a.Group = null;
        Assert.DoesNotContain(a, group.Toggles);
    }
}
