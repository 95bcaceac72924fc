using Engine.Input;

namespace Orvenai;

public sealed partial class Controls
{
    /// <summary>A view of the "Player" map of one <see cref="Controls"/> object: its actions by name, and the map as a whole.</summary>
    public readonly struct PlayerActions
    {
        private readonly Controls _owner;

        internal PlayerActions(Controls owner) => _owner = owner;

        public InputAction Move => _owner._playerActions[0];
        public InputAction Interact => _owner._playerActions[1];
        public InputAction Skill => _owner._playerActions[2];
        public InputAction MemoryPause => _owner._playerActions[3];
        public InputAction Pause => _owner._playerActions[4];
        public InputAction Fast => _owner._playerActions[5];
        public InputAction Item => _owner._playerActions[6];
        public InputAction Notebook => _owner._playerActions[7];
        public InputAction ToggleHUD => _owner._playerActions[8];

        /// <summary>The map itself.</summary>
        public InputActionMap Get() => _owner._player;

        /// <summary>Enables every action of the map.</summary>
        public void Enable() => _owner._player.Enable();

        /// <summary>Disables every action of the map.</summary>
        public void Disable() => _owner._player.Disable();

        /// <summary>Whether any action of the map is enabled.</summary>
        public bool enabled => AnyEnabled(_owner._playerActions);
    }
}
