/*
 * Turns an action's bound controls into its value, phase, press state and notices. Update
 * evaluates the binding units and stops when nothing changed; otherwise the strongest unit drives
 * a value or button action, while a pass-through action reports each changed unit separately.
 * UpdatePress tracks the pressed flag apart from the phase, and Fire stores the phase before
 * running listeners. A listener may disable the action during a notice, which clears the units, so
 * _enabled is tested again before further notices.
 */
using System.Numerics;

namespace Engine.Input;

public sealed partial class InputAction
{
    /// <summary>Reads every bound control and sends this frame's notices. Runs once per input phase.</summary>
    internal void Update()
    {
        // Resolve sets _dirty, so the update after a rebind runs in full even when no unit reports
        // a change; otherwise an action whose held control was just unbound would never cancel.
        bool changed = _dirty;
        _dirty = false;
        for (int i = 0; i < _units.Count; i++)
        {
            _units[i].Evaluate(_processors);
            changed |= _units[i].Changed;
        }
        if (!changed) return;

        BindingUnit? best = null;
        InputControl? firstChanged = null;
        float strongest = 0f;
        for (int i = 0; i < _units.Count; i++)
        {
            var u = _units[i];
            float m = u.Magnitude;
            // The strict comparison gives a tie to the earlier binding and leaves best null when
            // all units rest at zero.
            if (m > strongest)
            {
                strongest = m;
                best = u;
            }
            if (u.Changed && firstChanged is null) firstChanged = u.Cause;
        }
        // Runs ahead of the notices so that a listener asking IsPressed gets this frame's answer.
        UpdatePress(strongest);

        if (Type == InputActionType.PassThrough)
        {
            for (int i = 0; i < _units.Count && _enabled; i++)
            {
                var u = _units[i];
                if (!u.Changed) continue;
                SetValue(u.Last, u.Scalar, u.Cause);
                Fire(InputActionPhase.Performed);
            }
            return;
        }

        // With no unit off rest, the value falls to zero and the control that changed is named as
        // the cause.
        var control = best?.Cause ?? firstChanged ?? _activeControl;
        bool valueChanged = SetValue(best?.Last ?? Vector2.Zero, best?.Scalar ?? _scalar, control);
        if (Type == InputActionType.Value) UpdateValue(strongest, valueChanged);
        else UpdateButton(strongest);
    }

    private void UpdateValue(float magnitude, bool valueChanged)
    {
        if (magnitude <= 0f)
        {
            if (_phase is InputActionPhase.Started or InputActionPhase.Performed) Fire(InputActionPhase.Canceled);
            return;
        }
        if (_phase == InputActionPhase.Waiting)
        {
            Fire(InputActionPhase.Started);
            if (_enabled) Fire(InputActionPhase.Performed);
        }
        else if (valueChanged) Fire(InputActionPhase.Performed);
    }

    private void UpdateButton(float magnitude)
    {
        if (_phase == InputActionPhase.Performed)
        {
            // Between the release and press points a performed button stays performed, so a
            // trigger hovering near the press point does not flicker.
            if (magnitude >= InputDefaults.ReleasePoint) return;
            Fire(InputActionPhase.Canceled);
            // Still off rest after the release: a new press has begun.
            if (magnitude <= 0f || !_enabled) return;
            Fire(InputActionPhase.Started);
            return;
        }
        if (_phase == InputActionPhase.Waiting)
        {
            if (magnitude <= 0f) return;
            Fire(InputActionPhase.Started);
            if (!_enabled) return;
        }
        // A jump from rest straight past the press point sends started and performed in one
        // update.
        if (magnitude >= InputDefaults.PressPoint) Fire(InputActionPhase.Performed);
        else if (magnitude <= 0f) Fire(InputActionPhase.Canceled);
    }

    private void UpdatePress(float magnitude)
    {
        int frame = _system!.UpdateCount;
        if (!_pressed && magnitude >= InputDefaults.PressPoint)
        {
            _pressed = true;
            _pressedAt = frame;
        }
        else if (_pressed && magnitude < InputDefaults.ReleasePoint)
        {
            _pressed = false;
            _releasedAt = frame;
        }
    }

    private bool SetValue(Vector2 value, bool scalar, InputControl? control)
    {
        bool changed = value != _value;
        _value = value;
        _scalar = scalar;
        if (control is not null) _activeControl = control;
        return changed;
    }

    private void Fire(InputActionPhase phase)
    {
        // Canceled is never stored: the action goes back to Waiting, ready to start again.
        _phase = phase == InputActionPhase.Canceled ? InputActionPhase.Waiting : phase;
        var handler = phase switch
        {
            InputActionPhase.Started => Started,
            InputActionPhase.Performed => Performed,
            _ => Canceled,
        };
        if (phase == InputActionPhase.Performed && _system is not null) _performedAt = _system.UpdateCount;
        handler?.Invoke(new InputActionContext(this, _activeControl, phase, _system?.Time ?? 0d, _value, _scalar));
    }
}
