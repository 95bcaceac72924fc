using Engine.Dialogue;
using Engine.Input;
using Tarnwick.BrenholtEngine;

namespace OneLinePuzzle;

// The mouse and the finger draw while held and clear the board when let go; a pad's stroke, made of submits on the
// dots, lasts until it is judged or X clears it.
public partial class OneLinePuzzleController
{
    protected override void Update()
    {
        if (DialogueSystem.Current.IsConversationActive) return;
        EnsureUISelectedWithTouch();
        var input = InputSystem.Current;
        if (InputManager.Instance is { UsingKeyboardMouse: true } && input.Mouse is { } mouse)
        {
            if (mouse.LeftButton.IsPressed)
            {
                PointAt(mouse.Position);
                UpdateAimLine();
            }
            if (mouse.LeftButton.WasReleasedThisFrame)
            {
                DestroyAimLine();
                Reset(false);
            }
        }
        var touch = input.EnhancedTouch;
        if (!touch.Enabled || touch.ActiveTouches.Length == 0)
        {
            SelectICON?.SetActive(gameLoopStatus is GameLoop.Lining or GameLoop.WrongWay);
            return;
        }
        SelectICON?.SetActive(false);
        var first = touch.ActiveTouches[0];
        if (first.IsInProgress)
        {
            PointAt(first.ScreenPosition);
            UpdateAimLine();
        }
        else if (first.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            DestroyAimLine();
            Reset(false);
        }
    }
}
