namespace Engine.Core;

/// <summary>A scene event list without an argument.</summary>
public class EventList : EventListBase<Action>
{
    public void Invoke() => InvokeCalls<object?>(null, false, static (l, _) => l());
}
