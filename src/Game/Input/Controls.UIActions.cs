/*
 * Gives named access to the "UI" actions that the Controls constructor looked up once and stored
 * in an array. Each property reads a fixed slot of that array, so the numbers here must match the
 * order of s_uiNames. Enable and Disable act on the whole map, and since the view holds only a
 * reference to its owner, all copies of it see the same state.
 */
using Engine.Input;

namespace Orvenai;

public sealed partial class Controls
{
    /// <summary>A view of the "UI" map of one <see cref="Controls"/> object: its actions by name, and the map as a whole.</summary>
    public readonly struct UIActions
    {
        /// <summary>
        /// Null in a default-constructed view, whose members then throw; obtain views through
        /// Controls.UI.
        /// </summary>
        private readonly Controls _owner;

        internal UIActions(Controls owner) => _owner = owner;

        /// <summary>
        /// Slot 0 is the first entry of s_uiNames. An action missing from the asset still fills its
        /// slot with an unbound one, so later slots don't shift.
        /// </summary>
        public InputAction DPadUp => _owner._uiActions[0];
        public InputAction DPadDown => _owner._uiActions[1];
        public InputAction DPadLeft => _owner._uiActions[2];
        public InputAction DPadRight => _owner._uiActions[3];
        public InputAction LeftStickUp => _owner._uiActions[4];
        public InputAction LeftStickDown => _owner._uiActions[5];
        public InputAction LeftStickLeft => _owner._uiActions[6];
        public InputAction LeftStickRight => _owner._uiActions[7];
        public InputAction DPad => _owner._uiActions[8];
        public InputAction LeftStickXAxis => _owner._uiActions[9];
        public InputAction LeftStickYAxis => _owner._uiActions[10];
        /// <summary>
        /// The Y axis comes before X here, the reverse of the left stick's slots 9 and 10, because
        /// s_uiNames lists them so.
        /// </summary>
        public InputAction DPadYAxis => _owner._uiActions[11];
        public InputAction DPadXAxis => _owner._uiActions[12];
        public InputAction Submit => _owner._uiActions[13];
        public InputAction Cancel => _owner._uiActions[14];
        public InputAction Y => _owner._uiActions[15];
        public InputAction X => _owner._uiActions[16];
        public InputAction Point => _owner._uiActions[17];
        public InputAction LeftClick => _owner._uiActions[18];
        public InputAction LeftClickForUI => _owner._uiActions[19];
        public InputAction MiddleClick => _owner._uiActions[20];
        public InputAction MiddleClickForUI => _owner._uiActions[21];
        public InputAction RightClick => _owner._uiActions[22];
        public InputAction RightClickForUI => _owner._uiActions[23];
        public InputAction ScrollWheel => _owner._uiActions[24];
        public InputAction RightStick => _owner._uiActions[25];
        public InputAction LeftStick => _owner._uiActions[26];
        public InputAction LSDPadNavigate => _owner._uiActions[27];
        public InputAction Select => _owner._uiActions[28];
        public InputAction TrackedDevicePosition => _owner._uiActions[29];
        public InputAction TrackedDeviceOrientation => _owner._uiActions[30];
        public InputAction MouseMove => _owner._uiActions[31];
        /// <summary>
        /// The last slot: 33 names give indices 0 to 32. A name appended to s_uiNames would take
        /// 33, while one inserted earlier would shift every slot after it.
        /// </summary>
        public InputAction AnyGamePadButton => _owner._uiActions[32];

        /// <summary>The map itself.</summary>
        public InputActionMap Get() => _owner._ui;

        /// <summary>Enables every action of the map.</summary>
        public void Enable() => _owner._ui.Enable();

        /// <summary>Disables every action of the map.</summary>
        public void Disable() => _owner._ui.Disable();

        /// <summary>Whether any action of the map is enabled.</summary>
        public bool enabled => AnyEnabled(_owner._uiActions);
    }
}
