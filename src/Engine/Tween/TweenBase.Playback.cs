using Engine.Diagnostics;

namespace Engine.Tween;

public abstract partial class TweenBase
{
    /// <summary>Resumes playing in the current direction; a tween at the end it heads for stays there.</summary>
    public void Play()
    {
        if (!CanControl()) return;
        if (_backwards ? _position <= 0f : _position >= FullDuration) return;
        if (!_playing) Reanchor();
        _playing = true;
    }

    /// <summary>Stops the tween where it is until played again.</summary>
    public void Pause()
    {
        if (!CanControl()) return;
        _playing = false;
        Reanchor();
    }

    /// <summary>Plays towards the end from where the tween is.</summary>
    public void PlayForward()
    {
        if (!CanControl()) return;
        if (_backwards) Reanchor();
        _backwards = false;
        Play();
    }

    /// <summary>Plays back towards the start from where the tween is; it ends on the start values, not completed.</summary>
    public void PlayBackwards()
    {
        if (!CanControl()) return;
        if (!_backwards) Reanchor();
        _backwards = true;
        _complete = false;
        Play();
    }

    /// <summary>Goes back to the start (showing the start values, delay included) and plays forward.</summary>
    public void Restart()
    {
        if (!CanControl()) return;
        _backwards = false;
        _complete = false;
        if (_started) GotoPosition(0f);
        _position = 0f;
        _playing = true;
        Reanchor();
    }

    /// <summary>Jumps to the end and fires completion (then kills it unless auto-kill is off). Endless loops ignore it.</summary>
    public void Complete()
    {
        if (!CanControl() || _loops < 0) return;
        _backwards = false;
        GotoPosition(FullDuration);
    }

    /// <summary>Stops the tween for good without completing it; fires on-kill. Killing a sequence kills its parts.</summary>
    public void Kill()
    {
        if (!_active) return;
        if (_parent is not null)
        {
            Log.Warning("A tween inside a sequence cannot be killed on its own; kill the sequence.");
            return;
        }
        KillNow(fireCallback: true);
    }

    internal void KillNow(bool fireCallback)
    {
        if (!_active) return;
        _active = false;
        _playing = false;
        var onKill = _onKill;
        KillChildren(fireCallback);
        if (fireCallback) onKill?.Invoke();
    }

    private protected virtual void KillChildren(bool fireCallback) { }

    // Progress restarts counting from the position reached, at the next tick's time.
    private void Reanchor()
    {
        _anchorTime = double.NaN;
        _anchorAtBirth = false;
    }

    private bool CanControl() => _active && _parent is null;
}
