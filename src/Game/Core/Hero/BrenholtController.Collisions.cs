using System.Collections;
using Engine.Timing;

namespace Tarnwick.BrenholtEngine;

public partial class BrenholtController
{
    private enum CollisionGroup { All, OneWay, Moving }

    private bool _collisionsOn = true;
    private bool _oneWayOn = true;
    private bool _movingOn = true;

    /// <summary>Whether the rays stop the controller at all.</summary>
    public bool CollisionsEnabled => _collisionsOn;

    /// <summary>Turns the ray collisions off for <paramref name="duration"/> seconds of game time.</summary>
    public virtual void DisableCollisions(float duration) => StartCoroutine(CollisionsOffFor(duration, CollisionGroup.All));

    /// <summary>Lets the controller pass one-way platforms for <paramref name="duration"/> seconds.</summary>
    public virtual void DisableCollisionsWithOneWayPlatforms(float duration) => StartCoroutine(CollisionsOffFor(duration, CollisionGroup.OneWay));

    /// <summary>Lets the controller pass moving platforms for <paramref name="duration"/> seconds.</summary>
    public virtual void DisableCollisionsWithMovingPlatforms(float duration) => StartCoroutine(CollisionsOffFor(duration, CollisionGroup.Moving));

    /// <summary>Switches every ray collision back on.</summary>
    public virtual void CollisionsOn()
    {
        _collisionsOn = true;
        _oneWayOn = true;
        _movingOn = true;
    }

    /// <summary>Switches the ray collisions off: the controller moves through everything.</summary>
    public virtual void CollisionsOff() => _collisionsOn = false;

    /// <summary>Stops one-way platforms from holding the controller.</summary>
    public virtual void CollisionsOffWithOneWayPlatforms() => _oneWayOn = false;

    /// <summary>Stops moving platforms from holding or carrying the controller.</summary>
    public virtual void CollisionsOffWithMovingPlatforms() => _movingOn = false;

    private void SetCollisions(CollisionGroup which, bool on)
    {
        if (which == CollisionGroup.OneWay) _oneWayOn = on;
        else if (which == CollisionGroup.Moving) _movingOn = on;
        else _collisionsOn = on;
    }

    private IEnumerator CollisionsOffFor(float duration, CollisionGroup which)
    {
        SetCollisions(which, false);
        yield return new WaitForSeconds(duration);
        SetCollisions(which, true);
    }
}
