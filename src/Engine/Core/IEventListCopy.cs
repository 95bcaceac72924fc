namespace Engine.Core;

/// <summary>Lets instantiate copy an event list's persistent calls onto the copy's objects.</summary>
internal interface IEventListCopy
{
    object CopyWith(Func<EngineObject, EngineObject> remap);
}
