using Engine.Core;

/// <summary>A marker component for developer scenes; it does nothing.</summary>
public class Test : Behaviour
{
}
