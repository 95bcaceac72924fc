using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One thing an enabled action reads each frame: a single resolved control, or a composite with its part
/// controls. Keeps the last processed value so the action can tell what changed.
/// </summary>
internal sealed class BindingUnit
{
    public enum CompositeKind { None, Vector2D, Axis1D }

    public enum PartRole { Up, Down, Left, Right, Negative, Positive }

    private readonly InputControl? _control;
    private readonly InputControl[] _partControls;
    private readonly PartRole[] _roles;
    private readonly InputProcessor[][] _partProcessors;
    private readonly InputProcessor[] _processors;
    private readonly CompositeKind _composite;
    private readonly int _mode;

    public BindingUnit(InputControl control, InputProcessor[] processors)
    {
        _control = control;
        _processors = processors;
        _partControls = [];
        _roles = [];
        _partProcessors = [];
        Scalar = control.Kind != ControlKind.Vector2;
        Cause = control;
    }

    public BindingUnit(CompositeKind kind, int mode, InputProcessor[] processors, InputControl[] parts, PartRole[] roles, InputProcessor[][] partProcessors)
    {
        _composite = kind;
        _mode = mode;
        _processors = processors;
        _partControls = parts;
        _roles = roles;
        _partProcessors = partProcessors;
        Scalar = kind == CompositeKind.Axis1D;
    }

    public bool Scalar { get; }

    /// <summary>Last processed value.</summary>
    public Vector2 Last;

    /// <summary>Whether the last evaluation changed <see cref="Last"/>.</summary>
    public bool Changed;

    /// <summary>The control behind the last value (for a composite, its strongest part).</summary>
    public InputControl? Cause { get; private set; }

    public float Magnitude => Scalar ? MathF.Abs(Last.X) : Last.Length();

    public void Evaluate(InputProcessor[] actionProcessors)
    {
        var v = _control is not null ? _control.Read(false) : ReadComposite();
        v = InputProcessor.ApplyAll(_processors, v, Scalar);
        v = InputProcessor.ApplyAll(actionProcessors, v, Scalar);
        Changed = v != Last;
        Last = v;
    }

    private Vector2 ReadComposite()
    {
        Span<float> parts = stackalloc float[6];
        float strongest = 0f;
        for (int i = 0; i < _partControls.Length; i++)
        {
            var c = _partControls[i];
            var raw = InputProcessor.ApplyAll(_partProcessors[i], c.Read(false), c.Kind != ControlKind.Vector2);
            float a = c.Kind == ControlKind.Vector2 ? raw.Length() : MathF.Abs(raw.X);
            int role = (int)_roles[i];
            if (a > parts[role]) parts[role] = a;
            if (a > strongest || Cause is null)
            {
                if (a > strongest) strongest = a;
                Cause = c;
            }
        }
        if (_composite == CompositeKind.Axis1D)
        {
            float p = parts[(int)PartRole.Positive], n = parts[(int)PartRole.Negative];
            return new Vector2(p > 0f && n > 0f ? 0f : p - n, 0f);
        }
        // Mode 2 is analogue; modes 0 and 1 read each part as pressed or not, and mode 0 scales to length 1.
        if (_mode != 2)
            for (int i = 0; i < 4; i++) parts[i] = parts[i] >= InputDefaults.PressPoint ? 1f : 0f;
        var v = new Vector2(parts[(int)PartRole.Right] - parts[(int)PartRole.Left], parts[(int)PartRole.Up] - parts[(int)PartRole.Down]);
        return _mode == 0 && v != Vector2.Zero ? Vector2.Normalize(v) : v;
    }
}
