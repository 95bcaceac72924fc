namespace Engine.Core;

/// <summary>
/// Sets where a behaviour type runs within each phase of the frame: lower first, 0 by default,
/// ties by the order in which behaviours were enabled.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    /// <summary>The input manager's slot: before every other component.</summary>
    public const int First = -10000;

    /// <summary>The camera follow's slot: after every other component.</summary>
    public const int Last = 10000;
}
