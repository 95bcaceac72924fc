using Engine.Core;

namespace Tarnwick.BrenholtEngine;

/// <summary>The hero's moment-to-moment state: movement allowed, running, dead, and the zones it stands in.</summary>
public class CharacterBehaviorState
{
    /// <summary>Horizontal movement allowed.</summary>
    public bool CanMoveFreely;

    /// <summary>Moving at the run speed.</summary>
    public bool Running;

    /// <summary>Killed and not respawned yet.</summary>
    public bool IsDead;

    /// <summary>Standing in a trigger zone.</summary>
    public bool InButtonActivatedZone;

    /// <summary>The pointer rests in a trigger zone.</summary>
    public bool MouseInButtonActivatedZone;

    /// <summary>The trigger zone the hero stands in, or none.</summary>
    public ButtonActivated? ButtonActivatedZone;

    /// <summary>The interaction zone the hero has activated, or none.</summary>
    public Behaviour? _ActivatedItemZone;

    /// <summary>Fresh state on waking: free to move, running, in no zone.</summary>
    public virtual void Initialize()
    {
        CanMoveFreely = true;
        Running = true;
        IsDead = false;
        _ActivatedItemZone = null;
        ButtonActivatedZone = null;
        InButtonActivatedZone = false;
        MouseInButtonActivatedZone = false;
    }

    /// <summary>Clears what lasts one frame; the hero keeps no per-frame ability flags, so derived states add theirs.</summary>
    public virtual void UpdateReset() { }

    /// <summary>Forgets the activated and the occupied zone (the pointer flag stays); the game-state setter calls it.</summary>
    public virtual void ResetZone()
    {
        _ActivatedItemZone = null;
        ButtonActivatedZone = null;
        InButtonActivatedZone = false;
    }
}
