using Engine.Core;
using Game.Core;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

public partial class OrvenaiLevelScript
{
    /// <summary>
    /// Name lookup as written: "Player" is the hero; then the registry's object names (an empty entry goes on to
    /// the scene search); a component name yields none; else an active scene object of that name.
    /// </summary>
    public static GameObject? GetTargetObjectFromString(string? name)
    {
        if (name is null) return null;
        if (name == "Player") return GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p.GameObject : null;
        if (Instance is { } r)
        {
            int i = r._objKeys.IndexOf(name);
            if (i >= 0 && r._objValues.Count > 0)
            {
                if (i < r._objValues.Count && r._objValues[i] is { } o && o) return o;
            }
            else if (r._behaviourKeys.Contains(name)) return null;
        }
        return GameObject.Find(name);
    }

    /// <summary>Component lookup among the registry's named components only; none otherwise.</summary>
    public static Behaviour? GetTargetBehaviourFromString(string? name)
    {
        if (name is null || Instance is not { } r || r._behaviourValues.Count == 0) return null;
        int i = r._behaviourKeys.IndexOf(name);
        return i >= 0 && i < r._behaviourValues.Count ? r._behaviourValues[i] : null;
    }

    /// <summary>TEXT of a matched line, or none for empty parentheses.</summary>
    public static string? GetMethodParameter(CommandLine line) => line.Text;

    /// <summary>LIST of a matched line, pieces untrimmed, or none for empty parentheses.</summary>
    public static string[]? GetSplitedParameters(CommandLine line) => line.List;

    /// <summary>The method name of an object line.</summary>
    public static string GetMethod(CommandLine line) => line.Name;

    /// <summary>The object name before the "." of an object line.</summary>
    public static string? GetTargetObjectString(CommandLine line) => line.TargetText;

    public static GameObject? GetTargetObject(CommandLine line) => GetTargetObjectFromString(line.TargetText);
    public static GameObject? GetParameterAsTargetObject(CommandLine line) => GetTargetObjectFromString(line.Text);
    public static GameObject? GetFirstParameterAsTargetObject(CommandLine line) => GetTargetObjectFromString(line.Piece(0));
    public static GameObject? GetSecondParameterAsTargetObject(CommandLine line) => GetTargetObjectFromString(line.Piece(1));
    public static GameObject? GetThirdParameterAsTargetObject(CommandLine line) => GetTargetObjectFromString(line.Piece(2));
    public static Behaviour? GetTargetBehaviour(CommandLine line) => GetTargetBehaviourFromString(line.TargetText);
    public static Behaviour? GetParameterAsTargetBehaviour(CommandLine line) => GetTargetBehaviourFromString(line.Text);
}
