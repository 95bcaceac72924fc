using Engine.Core;

/// <summary>The PC store's manager: this build has no PC store, so it never initialises.</summary>
public class VarrowManager : Behaviour
{
    public static bool Initialized => false;
}
