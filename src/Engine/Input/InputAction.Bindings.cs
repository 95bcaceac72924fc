using System.Globalization;

namespace Engine.Input;

public sealed partial class InputAction
{
    private readonly List<BindingUnit> _units = [];
    private readonly List<InputControl> _scratch = [];
    private bool _dirty;

    /// <summary>Adds a binding by control path ("&lt;Keyboard&gt;/enter"); returns this action for chaining.</summary>
    public InputAction AddBinding(string path, string? groups = null, string? processors = null, string? interactions = null)
    {
        AddBindingEntry(new InputBinding(path, null, groups, processors, interactions, false, false));
        return this;
    }

    /// <summary>Adds a composite ("2DVector", "2DVector(mode=1)", "Dpad", "1DAxis"); add its parts with <see cref="CompositeSyntax.With"/>.</summary>
    public CompositeSyntax AddCompositeBinding(string composite, string? name = null, string? processors = null)
    {
        AddBindingEntry(new InputBinding(composite, name, null, processors, null, true, false));
        return new CompositeSyntax(this);
    }

    internal void AddBindingEntry(InputBinding binding)
    {
        _bindings.Add(binding);
        if (_enabled) Resolve();
    }

    /// <summary>Replaces the path of the binding at <paramref name="index"/> (composites and their parts count); a bad index is logged and ignored.</summary>
    public void ApplyBindingOverride(int index, string path)
    {
        if ((uint)index >= (uint)_bindings.Count)
        {
            InputSystem.TryCurrent?.WarnOnce($"override:{Name}:{index}", $"Action '{Name}' has no binding {index} to override.");
            return;
        }
        _bindings[index].OverridePath = path;
        if (_enabled) Resolve();
    }

    /// <summary>Puts the binding at <paramref name="index"/> back to its authored path.</summary>
    public void RemoveBindingOverride(int index)
    {
        if ((uint)index >= (uint)_bindings.Count || _bindings[index].OverridePath is null) return;
        _bindings[index].OverridePath = null;
        if (_enabled) Resolve();
    }

    /// <summary>Puts every binding back to its authored path.</summary>
    public void RemoveAllBindingOverrides()
    {
        bool any = false;
        foreach (var b in _bindings)
        {
            any |= b.OverridePath is not null;
            b.OverridePath = null;
        }
        if (any && _enabled) Resolve();
    }

    /// <summary>
    /// Finds the controls every binding names on the devices present now. Each unit starts from zero, so a
    /// control already held is seen as a change at the next update.
    /// </summary>
    internal void Resolve()
    {
        _units.Clear();
        _dirty = true;
        var system = _system;
        if (system is null) return;
        for (int i = 0; i < _bindings.Count; i++)
        {
            var b = _bindings[i];
            if (b.IsPartOfComposite) continue;
            var processors = InputProcessor.Parse(b.Processors, system);
            if (b.IsComposite)
            {
                ResolveComposite(system, i, processors);
                continue;
            }
            _scratch.Clear();
            system.ResolvePath(b.EffectivePath, _scratch);
            foreach (var c in _scratch) _units.Add(new BindingUnit(c, processors));
        }
    }

    private void ResolveComposite(InputSystem system, int index, InputProcessor[] processors)
    {
        var path = _bindings[index].EffectivePath;
        int open = path.IndexOf('(');
        var kindName = (open < 0 ? path : path[..open]).Trim();
        BindingUnit.CompositeKind kind;
        if (kindName.Equals("2DVector", StringComparison.OrdinalIgnoreCase) || kindName.Equals("Dpad", StringComparison.OrdinalIgnoreCase))
            kind = BindingUnit.CompositeKind.Vector2D;
        else if (kindName.Equals("1DAxis", StringComparison.OrdinalIgnoreCase))
            kind = BindingUnit.CompositeKind.Axis1D;
        else
        {
            system.WarnOnce("composite:" + kindName, $"Unknown composite '{kindName}' on action '{Name}'; it binds nothing.");
            return;
        }
        int mode = ReadMode(open < 0 ? "" : path[(open + 1)..]);
        var controls = new List<InputControl>();
        var roles = new List<BindingUnit.PartRole>();
        var partProcessors = new List<InputProcessor[]>();
        for (int j = index + 1; j < _bindings.Count && _bindings[j].IsPartOfComposite; j++)
        {
            var part = _bindings[j];
            // Enum parsing would also take a number; part names are words only.
            if (int.TryParse(part.Name, out _) || !Enum.TryParse<BindingUnit.PartRole>(part.Name, true, out var role))
            {
                system.WarnOnce("part:" + part.Name, $"Unknown composite part '{part.Name}' on action '{Name}'; it is skipped.");
                continue;
            }
            var procs = InputProcessor.Parse(part.Processors, system);
            _scratch.Clear();
            system.ResolvePath(part.EffectivePath, _scratch);
            foreach (var c in _scratch)
            {
                controls.Add(c);
                roles.Add(role);
                partProcessors.Add(procs);
            }
        }
        _units.Add(new BindingUnit(kind, mode, processors, controls.ToArray(), roles.ToArray(), partProcessors.ToArray()));
    }

    private static int ReadMode(string parameters)
    {
        foreach (var pair in parameters.TrimEnd(')').Split(',', StringSplitOptions.TrimEntries))
        {
            int eq = pair.IndexOf('=');
            if (eq > 0 && pair[..eq].Trim().Equals("mode", StringComparison.OrdinalIgnoreCase)
                && int.TryParse(pair[(eq + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int mode)) return mode;
        }
        return 0;
    }
}
