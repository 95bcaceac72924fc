using Engine.Core;
using Engine.UI;

namespace SpinningThreadPuzzle;

/// <summary>
/// A key zone on the thread bar: the band of the bar its own rectangle covers (it sits beside the progress
/// pointer, under the same parent). When the progress pointer enters the band the bar prompts its direction.
/// </summary>
public class KeyCollider : Behaviour
{
    public ThreadProgressBar? threadProgressBar;
    public ThreadProgressBar.PromoteDirection direction = ThreadProgressBar.PromoteDirection.Up;

    private bool _inside;

    /// <summary>Whether the progress pointer's height lies inside this zone's band.</summary>
    public bool PointerInside()
    {
        if (threadProgressBar?.puzzleController?.progressPointer is not { } pointer || !pointer) return false;
        if (GetComponent<RectTransform>() is not { } rt) return false;
        float y = pointer.Transform.LocalPosition.Y, centre = Transform.LocalPosition.Y, half = rt.Rect.Height / 2f;
        return y >= centre - half && y <= centre + half;
    }

    // After the tweens have moved the pointer this frame.
    protected override void LateUpdate()
    {
        bool inside = PointerInside();
        bool entered = inside && !_inside;
        _inside = inside;
        if (entered) threadProgressBar?.PromoteKeyPress(direction);
    }
}
