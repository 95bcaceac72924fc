using Engine.Core;

namespace Tarnwick.BrenholtEngine;

public partial class InputManager
{
    // One set of the seventeen virtual buttons per host, with the frame system that clears their marks.
    private sealed class ScriptButtons : IFrameSystem
    {
        public readonly SwitchScriptButton NoneState = new(), UP = new(), DOWN = new(), LEFT = new(), RIGHT = new(), A = new(),
            B = new(), X = new(), Y = new(), Minus = new(), Plus = new(), L = new(), R = new(), LStick = new(), RStick = new(),
            ZL = new(), ZR = new();

        private readonly SwitchScriptButton[] _all;

        public ScriptButtons(EngineHost host)
        {
            _all = [NoneState, UP, DOWN, LEFT, RIGHT, A, B, X, Y, Minus, Plus, L, R, LStick, RStick, ZL, ZR];
            // After every per-frame update of the frame, late updates included.
            host.AddSystem(FramePhase.PreRender, this);
        }

        public void Run(FramePhase phase)
        {
            for (int i = 0; i < _all.Length; i++) _all[i].UpdateState();
        }

        public SwitchScriptButton Of(SwitchGamePadButton button) => button switch
        {
            SwitchGamePadButton.B => B,
            SwitchGamePadButton.A => A,
            SwitchGamePadButton.Y => Y,
            SwitchGamePadButton.X => X,
            SwitchGamePadButton.L => L,
            SwitchGamePadButton.R => R,
            SwitchGamePadButton.ZL => ZL,
            SwitchGamePadButton.ZR => ZR,
            SwitchGamePadButton.Minus => Minus,
            SwitchGamePadButton.Plus => Plus,
            SwitchGamePadButton.LStick => LStick,
            SwitchGamePadButton.RStick => RStick,
            SwitchGamePadButton.Up => UP,
            SwitchGamePadButton.Down => DOWN,
            SwitchGamePadButton.Left => LEFT,
            SwitchGamePadButton.Right => RIGHT,
            _ => NoneState,
        };
    }

    private static ScriptButtons Script => EngineHost.Current.GetOrAddService(static h => new ScriptButtons(h));

    /// <summary>Holds a virtual button and marks it pressed this frame (scene-wired on-screen buttons).</summary>
    public static void SetScriptButtonDown(SwitchGamePadButton button) => Script.Of(button).SetButtonDown();

    /// <summary>Lets a virtual button go and marks it released this frame.</summary>
    public static void SetScriptButtonUp(SwitchGamePadButton button) => Script.Of(button).SetButtonUp();

    /// <summary>Whether a virtual button went down this frame.</summary>
    public static bool GetScriptButtonDown(SwitchGamePadButton button) => Script.Of(button).GetButtonDown();

    /// <summary>Whether a virtual button is held.</summary>
    public static bool GetScriptButton(SwitchGamePadButton button) => Script.Of(button).GetButton();

    /// <summary>Whether a virtual button went up this frame.</summary>
    public static bool GetScriptButtonUp(SwitchGamePadButton button) => Script.Of(button).GetButtonUp();

    /// <summary>The virtual button behind a pad button; every value without one gives the shared none button.</summary>
    public static SwitchScriptButton GetScriptButtonState(SwitchGamePadButton button) => Script.Of(button);
}
