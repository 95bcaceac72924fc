namespace Engine.Animation;

/// <summary>A parameter declared by a controller: its name, hashed id, type and starting value.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Type = type;
        DefaultValue = defaultValue;
    }

    public string Name { get; }

    /// <summary>The id that <see cref="Animator.StringToHash"/> gives for the name.</summary>
    public int NameHash { get; }

    public AnimatorParameterType Type { get; }

    /// <summary>The starting value: the number for float and int, 1 or 0 for bool (triggers start unset).</summary>
    public float DefaultValue { get; }
}
