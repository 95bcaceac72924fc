/*
 * Covers action assets read from JSON: their contents, their answer to broken text, the
 * independence of two assets made from the same text, and binding overrides. The Controls sample
 * feeds the asset tests, while the override test builds its action in code. Behaviour is checked
 * by enabling actions, scripting devices through InputFixture and stepping; the Press helpers wrap
 * one full press and release for the override checks.
 */
using System.Numerics;
using Engine.Input;
using Xunit;

namespace Engine.Tests.Input;

public class AssetTests
{
    /// <summary>
    /// Row order matters to the tests. Move's bindings are the stick at index 0, the composite at 1
    /// and its four parts at 2 to 5, six in all, and the assertions address them by index. Likewise
    /// the optional mouse is the second device of the first scheme.
    /// </summary>
    internal const string Controls = """
    {
      "name": "Controls",
      "maps": [
        {
          "name": "Player",
          "id": "ignored",
          "actions": [
            { "name": "Move", "type": "Value", "expectedControlType": "Vector2", "initialStateCheck": true },
            { "name": "Interact", "type": "Button", "interactions": "Press" }
          ],
          "bindings": [
            { "action": "Move", "path": "<Gamepad>/leftStick", "groups": "Gamepad" },
            { "action": "Move", "name": "WASD", "path": "2DVector(mode=1)", "isComposite": true },
            { "action": "Move", "name": "up", "path": "<Keyboard>/w", "isPartOfComposite": true, "groups": "Keyboard&Mouse" },
            { "action": "Move", "name": "down", "path": "<Keyboard>/s", "isPartOfComposite": true },
            { "action": "Move", "name": "left", "path": "<Keyboard>/a", "isPartOfComposite": true },
            { "action": "Move", "name": "right", "path": "<Keyboard>/d", "isPartOfComposite": true },
            { "action": "Interact", "path": "<Gamepad>/buttonEast", "groups": "Gamepad" },
            { "action": "Interact", "path": "<Keyboard>/space", "groups": "Keyboard&Mouse" },
            { "action": "Interact", "path": "<Pen>/tip" }
          ]
        },
        {
          "name": "UI",
          "actions": [ { "name": "Submit", "type": "Button" }, { "name": "Point", "type": "PassThrough", "expectedControlType": "Vector2" } ],
          "bindings": [
            { "action": "Submit", "path": "<Gamepad>/buttonEast" },
            { "action": "Submit", "path": "<Keyboard>/enter" },
            { "action": "Point", "path": "<Mouse>/position" },
            { "action": "Point", "path": "<Touchscreen>/touch*/position" }
          ]
        }
      ],
      "controlSchemes": [
        { "name": "Keyboard&Mouse", "bindingGroup": "Keyboard&Mouse", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false }, { "devicePath": "<Mouse>", "isOptional": true } ] },
        { "name": "Gamepad", "bindingGroup": "Gamepad", "devices": [ { "devicePath": "<Gamepad>", "isOptional": false } ] }
      ]
    }
    """;

    [Fact]
    public void Json_gives_maps_actions_bindings_and_schemes()
    {
        using var f = new InputFixture();
        var asset = InputActionAsset.FromJson(Controls);
        var move = asset.FindAction("Player/Move")!;
        Assert.Equal(InputActionType.Value, move.Type);
        Assert.Equal("Vector2", move.ExpectedControlType);
        Assert.True(move.InitialStateCheck);
        Assert.Equal(6, move.Bindings.Count);
        Assert.True(move.Bindings[1].IsComposite && move.Bindings[2].IsPartOfComposite);
        Assert.Equal("up", move.Bindings[2].Name);
        // An action can be looked up by its bare name as well as by map/action.
        Assert.Equal("Press", asset.FindAction("Interact")!.Interactions);
        Assert.Equal(InputActionType.PassThrough, asset.FindAction("UI/Point")!.Type);
        Assert.Equal(2, asset.ControlSchemes.Count);
        Assert.True(asset.ControlSchemes[0].Devices[1].IsOptional);
        Assert.Equal("<Mouse>", asset.ControlSchemes[0].Devices[1].DevicePath);

        // Groups select nothing: keyboard and pad bindings are live together; the pen binds nothing, quietly.
        asset.Enable();
        f.Devices.Pad().LeftStick = new Vector2(0f, 0.2f);
        f.Devices.Key(Key.D, true);
        f.Devices.Key(Key.W, true);
        f.Step();
        // W and D together give (1, 1), not a diagonal of length one, and the keys win over the
        // slight stick push of 0.2.
        Assert.Equal(new Vector2(1f, 1f), move.ReadValue<Vector2>());
        Assert.DoesNotContain(f.Test.Logs, l => l.Text.Contains("Pen"));
    }

    [Fact]
    public void Malformed_json_logs_and_gives_an_empty_asset()
    {
        using var f = new InputFixture();
        // The text stops inside the maps array. The reader logs this and still returns an asset,
        // so callers get an empty one whose lookups give null rather than an exception.
        var asset = InputActionAsset.FromJson("{ \"maps\": [ ");
        Assert.Empty(asset.Maps);
        Assert.Contains(f.Test.Logs, l => l.Text.Contains("could not be read"));
        Assert.Null(asset.FindAction("UI/Submit"));
    }

    [Fact]
    public void Enabling_an_action_in_one_instance_leaves_the_other_alone()
    {
        using var f = new InputFixture();
        var a = InputActionAsset.FromJson(Controls);
        var b = InputActionAsset.FromJson(Controls);
        var submitA = a.FindAction("UI/Submit")!;
        var submitB = b.FindAction("UI/Submit")!;
        // Enabling one action makes its map report Enabled, although Point in the same map stays
        // off. The second asset came from the same text but must share none of this state.
        submitA.Enable();
        Assert.True(a.FindActionMap("UI")!.Enabled);
        Assert.False(b.FindActionMap("UI")!.Enabled || submitB.Enabled);
        Assert.False(a.FindAction("UI/Point")!.Enabled);

        f.Devices.Key(Key.Enter, true);
        f.Step();
        Assert.True(submitA.WasPressedThisFrame());
        Assert.False(submitB.WasPressedThisFrame());

        // Both enabled: both see the same press.
        f.Devices.Key(Key.Enter, false);
        // Enter is released and the second map enabled before the step, so the next press is a
        // fresh edge for both actions.
        b.FindActionMap("UI")!.Enable();
        f.Step();
        f.Devices.Key(Key.Enter, true);
        f.Step();
        Assert.True(submitA.WasPressedThisFrame() && submitB.WasPressedThisFrame());
        // Enter is still held here; switching the first asset off must not end the press in the
        // second.
        a.Disable();
        Assert.True(submitB.IsPressed());
    }

    [Fact]
    public void Binding_override_replaces_one_path_and_removal_puts_it_back()
    {
        using var f = new InputFixture();
        f.Devices.Pad();
        var submit = new InputAction("SubmitAction", InputActionType.Button, "<Gamepad>/buttonEast").AddBinding("<Keyboard>/enter");
        submit.Enable();
        // The override is applied while the action is enabled and must take effect without
        // enabling it again. It covers index 0 alone, so the Enter binding at index 1 goes on
        // working.
        submit.ApplyBindingOverride(0, "<Gamepad>/buttonSouth");
        Assert.Equal("<Gamepad>/buttonSouth", submit.Bindings[0].EffectivePath);

        Assert.False(Press(f, submit, PadButton.East));
        Assert.True(Press(f, submit, PadButton.South));
        Assert.True(PressKey(f, submit, Key.Enter));

        // Removal clears OverridePath, and the first binding answers to East again and no longer
        // to South.
        submit.RemoveAllBindingOverrides();
        Assert.Null(submit.Bindings[0].OverridePath);
        Assert.True(Press(f, submit, PadButton.East));
        Assert.False(Press(f, submit, PadButton.South));

        // The action has two bindings, so index 5 is out of range; that is logged and does not
        // throw.
        submit.ApplyBindingOverride(5, "<Gamepad>/start");
        Assert.Contains(f.Test.Logs, l => l.Text.Contains("no binding 5"));
    }

    /// <summary>
    /// Both wrappers reduce a device setter to an up or down switch, so pads and keys share the
    /// same press sequence below.
    /// </summary>
    private static bool Press(InputFixture f, InputAction action, PadButton button) => Press(f, action, down => f.Devices.Button(button, down));

    private static bool PressKey(InputFixture f, InputAction action, Key key) => Press(f, action, down => f.Devices.Key(key, down));

    /// <summary>
    /// Presses, steps, releases and steps again, returning whether the action saw the press. The
    /// second step leaves the control up, so the next call starts from a clean edge.
    /// </summary>
    private static bool Press(InputFixture f, InputAction action, Action<bool> set)
    {
        set(true);
        f.Step();
        // Read before the release step, since WasPressedThisFrame holds only for the frame of the
        // press.
        bool pressed = action.WasPressedThisFrame();
        set(false);
        f.Step();
        return pressed;
    }
}
