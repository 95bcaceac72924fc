namespace Engine.Input;

public sealed partial class UIInputModule
{
    /// <summary>
    /// The built-in "UI" map the module uses when no asset is given: mouse point, clicks and wheel; navigation
    /// from the left stick, the d-pad and the arrow keys; submit and cancel with the pad button at binding 0.
    /// </summary>
    public static InputActionAsset CreateDefaultActions()
    {
        var asset = new InputActionAsset("DefaultUIActions");
        var ui = asset.AddActionMap("UI");
        ui.AddAction("Point", InputActionType.PassThrough, "<Mouse>/position", "Vector2").InitialStateCheck = true;
        ui.AddAction("LeftClickForUI", InputActionType.PassThrough, "<Mouse>/leftButton").InitialStateCheck = true;
        ui.AddAction("RightClickForUI", InputActionType.PassThrough, "<Mouse>/rightButton");
        ui.AddAction("MiddleClickForUI", InputActionType.PassThrough, "<Mouse>/middleButton");
        ui.AddAction("ScrollWheel", InputActionType.PassThrough, "<Mouse>/scroll", "Vector2");
        var nav = ui.AddAction(new InputAction("LSDPadNavigate", InputActionType.Value, "<Gamepad>/leftStick", "Vector2", "StickDeadzone(min=0.6,max=0.9)"));
        nav.AddBinding("<Gamepad>/dpad");
        nav.AddCompositeBinding("2DVector")
            .With("up", "<Keyboard>/upArrow")
            .With("down", "<Keyboard>/downArrow")
            .With("left", "<Keyboard>/leftArrow")
            .With("right", "<Keyboard>/rightArrow");
        ui.AddAction("Submit", InputActionType.Button, "<Gamepad>/buttonEast").AddBinding("<Keyboard>/enter");
        ui.AddAction("Cancel", InputActionType.Button, "<Gamepad>/buttonSouth").AddBinding("<Keyboard>/escape");
        return asset;
    }
}
