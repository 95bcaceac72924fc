/*
 * Follows the game's shipped controls from scene data into use. The first test writes a small
 * template beside a copy of the real controls file and checks which action its field receives, or
 * what is logged when the name does not resolve. The second plays the gallery scene with a
 * scripted pad, to see that the d-pad and the left stick keep to their separate jobs.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Tests.Support;
using TestSupport;
using Tarnwick.BrenholtEngine;

namespace Game.Tests.Input;

/// <summary>Scene data naming an action of the game's controls by map and action, checked as the data loads.</summary>
public sealed class ControlsActionNamingTests
{
    /// <summary>
    /// Names are matched by case, so "Dpad" fails where "DPad" is found. The last two rows have the
    /// wrong form, a plain string and an object without an action, and get a message about the form
    /// rather than about a missing name.
    /// </summary>
    [Theory]
    [InlineData("""{"map": "UI", "action": "DPad"}""", "UI", "DPad", null)]
    [InlineData("""{"map": "Player", "action": "Move"}""", "Player", "Move", null)]
    [InlineData("""{"map": "UI", "action": "Dpad"}""", null, null, "no action \"Dpad\"")]
    [InlineData("""{"map": "Menus", "action": "DPad"}""", null, null, "no map \"Menus\"")]
    [InlineData("\"UI/DPad\"", null, null, "is named as")]
    [InlineData("""{"map": "UI"}""", null, null, "is named as")]
    public void A_named_action_comes_from_the_controls_and_an_unknown_name_is_logged_and_left_unset(string json, string? map, string? action, string? logged)
    {
        var controls = File.ReadAllText(Path.Combine(RepositoryContent.Find(), "Input", "Controls.json"));
        using var t = new TestHost(d =>
        {
            TestHost.WriteFile(d, "Input/Controls.json", controls);
            // In this kind of string the doubled braces mark the inserted value and single ones
            // are plain JSON. The row's text goes in as it is, so the quoted row becomes a JSON
            // string and the others become objects.
            TestHost.WriteFile(d, "Templates/Nav.template.json",
                $$"""{"name": "Nav", "components": [{"type": "OnEnableChangeUINavigation", "ChangeNav": {{json}}}]}""");
        }, Game.GameTypes.Register);
        var nav = t.Host.Resources.LoadTemplate("Templates/Nav")!.GetComponent<OnEnableChangeUINavigation>()!;
        Assert.Equal(action, nav.ChangeNav?.Name);
        // An unset field gives null for both names, which is what the failing rows expect.
        Assert.Equal(map, nav.ChangeNav?.Map?.Name);
        if (nav.ChangeNav is { } a) Assert.False(a.Enabled); // as every action of a fresh set of controls
        // A good name must load without any warning or error. A bad one must give the reason and
        // the template's path in the same message, so that the faulty file can be found.
        if (logged is null) Assert.DoesNotContain(t.Logs, m => m.Level is not Engine.Diagnostics.LogLevel.Log);
        else Assert.Contains(t.Logs, m => m.Text.Contains(logged, StringComparison.Ordinal) && m.Text.Contains("Templates/Nav", StringComparison.Ordinal));
    }

    /// <summary>
    /// The gallery's buttons along the top step by the d-pad alone: the d-pad moves the selection, the left stick
    /// (which steers the light) does not, and confirm presses the button stepped to.
    /// </summary>
    [Fact]
    public void In_the_gallery_the_d_pad_steps_the_buttons_and_the_stick_does_not()
    {
        var devices = new ScriptedInput();
        using var content = new ContentHost(Game.GameTypes.Register, devices: devices);
        devices.Pad();
        var host = content.Host;
        Assert.True(host.Scenes.LoadScene("RenderGallery"));
        host.StepFrames(5);
        InputManager.Instance!.目前输入类型 = 输入类型.Xbox手柄;
        host.StepFrames(3);
        var es = EventSystem.Current!;
        Assert.Equal("Effect Button", es.CurrentSelectedGameObject?.Name);
        var light = GameObject.Find("Pointer Light")!.Transform;
        var before = light.Position;
        devices.Next.Pads[0].LeftStick = new Vector2(1f, 0f);
        host.StepFrames(20);
        // The stick goes back to rest before the d-pad is tried, so the steps below cannot be its
        // doing.
        devices.Next.Pads[0].LeftStick = Vector2.Zero;
        host.StepFrames(3);
        Assert.Equal("Effect Button", es.CurrentSelectedGameObject?.Name);
        Assert.True(light.Position.X > before.X, "The stick did not steer the light.");
        // The button is let go between steps so that each press counts as new. Three presses lead
        // from Effect to Light, Burst and Rewind, one button at a time.
        foreach (var expected in new[] { "Light Button", "Burst Button", "Rewind Button" })
        {
            devices.Button(Engine.Input.PadButton.DpadRight, true);
            host.StepFrames(3);
            devices.Button(Engine.Input.PadButton.DpadRight, false);
            host.StepFrames(3);
            Assert.Equal(expected, es.CurrentSelectedGameObject?.Name);
        }
        Assert.Equal("", content.Complaints());
    }
}
