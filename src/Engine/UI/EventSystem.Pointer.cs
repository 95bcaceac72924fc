using System.Numerics;
using Engine.Core;

namespace Engine.UI;

public sealed partial class EventSystem
{
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly Dictionary<(int, PointerButton), PointerEventData> _otherButtons = [];
    private readonly List<RaycastResult> _hits = [];
    private readonly List<GameObject> _scratch = [];

    /// <summary>Whether the pointer (−1: the mouse) is over a UI object as of its last update.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
        => _pointers.TryGetValue(pointerId, out var d) && d.PointerEnter;

    /// <summary>The state of a pointer that has been updated at least once, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <summary>Every UI hit under a screen point (pixels, y down), front first, into a reused list.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results) => UISystem.Current.RaycastAll(screen, results);

    /// <summary>
    /// Updates one pointer at a screen position with its pressed state: enter and exit as the hovered object
    /// changes, down on a press, drags past the threshold, and up, click, drop and end-drag on a release.
    /// </summary>
    public void ProcessPointer(int pointerId, Vector2 screen, bool pressed)
    {
        if (!_pointers.TryGetValue(pointerId, out var d))
        {
            d = new PointerEventData(this) { PointerId = pointerId, Position = screen };
            _pointers[pointerId] = d;
        }
        d.Reset();
        d.Delta = screen - d.Position;
        d.Position = screen;
        UISystem.Current.RaycastAll(screen, _hits);
        d.PointerCurrentRaycast = _hits.Count > 0 ? _hits[0] : default;
        var current = d.PointerCurrentRaycast.GameObject;

        HandleEnterExit(d, current);
        if (pressed && !d.IsPressed) Press(d, current);
        if (d.IsPressed) Drag(d);
        if (!pressed && d.IsPressed) Release(d, current);
    }

    /// <summary>
    /// Updates the right or middle button of a pointer that <see cref="ProcessPointer"/> moved this frame: down,
    /// drag, up and click as for the left button, from where that pointer is (hovering follows the left one only).
    /// </summary>
    public void ProcessPointerButton(int pointerId, PointerButton button, bool pressed)
    {
        if (button == PointerButton.Left || !_pointers.TryGetValue(pointerId, out var main)) return;
        if (!_otherButtons.TryGetValue((pointerId, button), out var d))
        {
            if (!pressed) return;
            d = new PointerEventData(this) { PointerId = pointerId, Button = button, Position = main.Position };
            _otherButtons[(pointerId, button)] = d;
        }
        d.Reset();
        d.Delta = main.Position - d.Position;
        d.Position = main.Position;
        d.PointerCurrentRaycast = main.PointerCurrentRaycast;
        d.PointerEnter = main.PointerEnter;
        var current = d.PointerCurrentRaycast.GameObject;
        if (pressed && !d.IsPressed) Press(d, current);
        if (d.IsPressed) Drag(d);
        if (!pressed && d.IsPressed) Release(d, current);
    }

    /// <summary>Sends the wheel to the nearest scroll handler under the pointer.</summary>
    public void ProcessScroll(int pointerId, Vector2 delta)
    {
        if (!_pointers.TryGetValue(pointerId, out var d)) return;
        d.Reset();
        d.ScrollDelta = delta;
        ExecuteEvents.ExecuteHierarchy(d.PointerCurrentRaycast.GameObject, d, ExecuteEvents.ScrollHandler);
    }

    /// <summary>A pointer goes away (a finger lifted): releases it if pressed and sends exits.</summary>
    public void RemovePointer(int pointerId)
    {
        if (!_pointers.TryGetValue(pointerId, out var d)) return;
        foreach (var button in (ReadOnlySpan<PointerButton>)[PointerButton.Right, PointerButton.Middle])
        {
            if (!_otherButtons.Remove((pointerId, button), out var other)) continue;
            if (other.IsPressed) Release(other, null);
        }
        if (d.IsPressed) Release(d, null);
        HandleEnterExit(d, null);
        _pointers.Remove(pointerId);
    }

    private void ReleaseAllPointers()
    {
        _otherButtons.Clear();
        foreach (var d in _pointers.Values)
        {
            d.PointerPress = d.PointerDrag = d.RawPointerPress = d.PointerEnter = null;
            d.IsPressed = d.Dragging = false;
            d.Hovered.Clear();
        }
    }

    private void Press(PointerEventData d, GameObject? current)
    {
        d.IsPressed = true;
        d.EligibleForClick = true;
        d.PressPosition = d.Position;
        d.PointerPressRaycast = d.PointerCurrentRaycast;
        d.Delta = Vector2.Zero;
        // A left press elsewhere ends the current selection; selecting is the game's (or a widget's) choice. The
        // other buttons leave it: a right click is also cancel, which goes to the selection in the same frame.
        if (d.Button == PointerButton.Left && CurrentSelectedGameObject is not null
            && ExecuteEvents.GetEventHandler<ISelectHandler>(current) != CurrentSelectedGameObject)
            SetSelectedGameObject(null);
        var press = ExecuteEvents.ExecuteHierarchy(current, d, ExecuteEvents.PointerDownHandler)
                    ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        d.PointerPress = press;
        d.RawPointerPress = current;
        d.ClickCount = 1;
        d.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        d.Dragging = false;
    }

    private void Drag(PointerEventData d)
    {
        if (!d.PointerDrag) return;
        if (!d.Dragging && Vector2.DistanceSquared(d.PressPosition, d.Position) >= DragThreshold * DragThreshold)
        {
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.BeginDragHandler);
            d.Dragging = true;
            // A press that became someone else's drag is over for its pressed object.
            if (d.PointerPress != d.PointerDrag)
            {
                ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
                d.EligibleForClick = false;
                d.PointerPress = null;
                d.RawPointerPress = null;
            }
        }
        if (d.Dragging && d.Delta != Vector2.Zero) ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.DragHandler);
    }

    private void Release(PointerEventData d, GameObject? current)
    {
        d.IsPressed = false;
        ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (d.PointerPress && d.PointerPress == clickHandler && d.EligibleForClick)
            ExecuteEvents.Execute(d.PointerPress, d, ExecuteEvents.PointerClickHandler);
        if (d.Dragging && d.PointerDrag)
        {
            ExecuteEvents.ExecuteHierarchy(current, d, ExecuteEvents.DropHandler);
            ExecuteEvents.Execute(d.PointerDrag, d, ExecuteEvents.EndDragHandler);
        }
        d.EligibleForClick = false;
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
    }

    // Exit goes to every object the pointer left, inner first; enter to every object it arrived in, outer first.
    private void HandleEnterExit(PointerEventData d, GameObject? current)
    {
        if (current == d.PointerEnter && (current is not null || d.Hovered.Count == 0)) return;
        _scratch.Clear();
        for (var t = current?.Transform; t is not null; t = t.Parent) _scratch.Add(t.GameObject);
        for (int i = 0; i < d.Hovered.Count; i++)
        {
            var h = d.Hovered[i];
            if (h && !_scratch.Contains(h)) ExecuteEvents.Execute(h, d, ExecuteEvents.PointerExitHandler);
        }
        d.PointerEnter = current;
        for (int i = _scratch.Count - 1; i >= 0; i--)
        {
            var h = _scratch[i];
            if (!d.Hovered.Contains(h)) ExecuteEvents.Execute(h, d, ExecuteEvents.PointerEnterHandler);
        }
        d.Hovered.Clear();
        d.Hovered.AddRange(_scratch);
    }
}
