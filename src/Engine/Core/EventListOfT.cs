namespace Engine.Core;

/// <summary>
/// A scene event list with one dynamic argument passed to listeners (bool for toggles, float for sliders,
/// int for dropdowns, a 2D vector for scroll views). A persistent call whose method takes that type and has
/// no constant of its own receives the dynamic value.
/// </summary>
public class EventList<T> : EventListBase<Action<T>>
{
    public void Invoke(T value) => InvokeCalls(value, true, static (l, v) => l(v));
}
