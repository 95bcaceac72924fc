using Engine.Animation;

namespace Tarnwick.Tools;

/// <summary>Small queries on engine types that several components share.</summary>
public static class ExtensionMethods
{
    /// <summary>Whether the animator has a parameter of that name and type (a linear search; none for a missing animator).</summary>
    public static bool HasParameterOfType(this Animator? animator, string name, AnimatorParameterType type)
    {
        if (animator is null || !animator) return false;
        var parameters = animator.Parameters;
        for (int i = 0; i < parameters.Count; i++)
            if (parameters[i].Type == type && parameters[i].Name == name) return true;
        return false;
    }
}
