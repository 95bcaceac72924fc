using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Animation;

public sealed partial class Animator
{
    // Every parameter's value: the number for float and int, 1 or 0 for bool and trigger.
    private double[] _values = [];

    /// <summary>The controller's parameters (empty without a controller).</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _definition?.Parameters ?? [];

    /// <summary>Whether the controller has a parameter of that name and type.</summary>
    public bool HasParameter(string name, AnimatorParameterType type)
        => _definition is { } d && d.ParameterIndex(StringToHash(name)) is var i and >= 0 && d.Parameters[i].Type == type;

    /// <summary>Sets a trigger; it stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => Set(Index(name, AnimatorParameterType.Trigger), 1.0);

    public void SetTrigger(int id) => Set(Index(id, AnimatorParameterType.Trigger), 1.0);

    /// <summary>Clears a trigger that no transition has consumed.</summary>
    public void ResetTrigger(string name) => Set(Index(name, AnimatorParameterType.Trigger), 0.0);

    public void ResetTrigger(int id) => Set(Index(id, AnimatorParameterType.Trigger), 0.0);

    public void SetBool(string name, bool value) => Set(Index(name, AnimatorParameterType.Bool), value ? 1.0 : 0.0);

    public void SetBool(int id, bool value) => Set(Index(id, AnimatorParameterType.Bool), value ? 1.0 : 0.0);

    public void SetFloat(string name, float value) => Set(Index(name, AnimatorParameterType.Float), value);

    public void SetFloat(int id, float value) => Set(Index(id, AnimatorParameterType.Float), value);

    public void SetInteger(string name, int value) => Set(Index(name, AnimatorParameterType.Int), value);

    public void SetInteger(int id, int value) => Set(Index(id, AnimatorParameterType.Int), value);

    /// <summary>A bool or trigger's state; false for an unknown name.</summary>
    public bool GetBool(string name) => Get(Index(name, AnimatorParameterType.Bool)) != 0.0;

    public bool GetBool(int id) => Get(Index(id, AnimatorParameterType.Bool)) != 0.0;

    /// <summary>A float's value; 0 for an unknown name.</summary>
    public float GetFloat(string name) => (float)Get(Index(name, AnimatorParameterType.Float));

    public float GetFloat(int id) => (float)Get(Index(id, AnimatorParameterType.Float));

    /// <summary>An int's value; 0 for an unknown name.</summary>
    public int GetInteger(string name) => (int)Get(Index(name, AnimatorParameterType.Int));

    public int GetInteger(int id) => (int)Get(Index(id, AnimatorParameterType.Int));

    private void Set(int index, double value)
    {
        if (index >= 0) _values[index] = value;
    }

    private double Get(int index) => index >= 0 ? _values[index] : 0.0;

    private int Index(string name, AnimatorParameterType type)
    {
        int i = Find(StringToHash(name), type);
        if (i < 0 && AnimatorSystem.Of(EngineHost.Current).FirstMiss(_definition, name))
            Log.Warning($"Animator on '{Owner?.Name}' has no {type} parameter '{name}' (controller '{_controller?.Name}'); ignored.", this);
        return i;
    }

    private int Index(int id, AnimatorParameterType type)
    {
        int i = Find(id, type);
        if (i < 0 && AnimatorSystem.Of(EngineHost.Current).FirstMiss(_definition, id))
            Log.Warning($"Animator on '{Owner?.Name}' has no {type} parameter with id {id} (controller '{_controller?.Name}'); ignored.", this);
        return i;
    }

    private int Find(int hash, AnimatorParameterType type)
    {
        if (_definition is not { } d) return -1;
        int i = d.ParameterIndex(hash);
        if (i < 0) return -1;
        return d.Parameters[i].Type == type ? i : -1;
    }
}
