using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Timing;
using Tarnwick.BrenholtEngine;

namespace StairNavigation;

/// <summary>
/// A staircase going down from a platform whose floor also runs on over the stairwell: from where the hero
/// stands and how the stick is held it makes the floor over the stairwell solid (<see cref="ColliderStatus.UP"/>)
/// or opens it so that he steps onto the stairs (<see cref="ColliderStatus.DOWN"/>), and moves the picture of
/// that floor behind or in front of him. Its three <see cref="StairArea"/> zones report the hero to it.
/// </summary>
public class StairWayNavigation : Behaviour
{
    public enum ColliderStatus
    {
        UP = 0,
        DOWN = 1,
    }

    public const string StairAreaName = "StairArea", PlatformAreaName = "PlatformArea", OverTheStairAreaName = "OverTheStairArea";

    // The half-step routine and the hero's collider are shared by every staircase of the process.
    private static readonly HostLocal<Routine?> s_detectHalfStep = new();
    private static readonly HostLocal<BoxCollider2D?> s_playerCollider = new();

    public ColliderStatus _status = ColliderStatus.UP;
    public StairArea? stairArea, platformArea, overTheStairArea;
    public Collider2D? stairCollider, platformBaseCollider, overTheStairCollider;
    public SpriteRenderer? overTheStairForeground;
    public bool allowHalfStepDetect = true;

    private bool _toldNoHero;

    /// <summary>The running half-step routine of whichever staircase started it, or none.</summary>
    public static Routine? detectHalfStep
    {
        get => s_detectHalfStep.Value;
        set => s_detectHalfStep.Value = value;
    }

    /// <summary>The hero's box collider, taken again when the slot is empty or holds a previous scene's.</summary>
    public static BoxCollider2D? playerCollider
    {
        get
        {
            var c = s_playerCollider.Value;
            if (c is not null && c) return c;
            var hero = GameManager.HasInstance ? GameManager.Instance.Player : null;
            c = hero is not null && hero ? hero.GetComponent<BoxCollider2D>() : null;
            s_playerCollider.Value = c;
            return c;
        }
    }

    public ColliderStatus colliderStatus
    {
        get => _status;
        set
        {
            bool down = value == ColliderStatus.DOWN;
            if (overTheStairCollider is not null && overTheStairCollider) overTheStairCollider.Enabled = !down;
            if (overTheStairForeground is not null && overTheStairForeground) overTheStairForeground.SortingLayerName = down ? "Between" : "Foreground";
            _status = value;
        }
    }

    /// <summary>The hero entered the area of this name.</summary>
    public void CheckPlayerPosition(string name)
    {
        switch (name)
        {
            case StairAreaName:
                if (!Touches(overTheStairArea?.areaCollider) && !Touches(platformBaseCollider)) colliderStatus = ColliderStatus.DOWN;
                break;
            case OverTheStairAreaName:
                if (!Touches(stairCollider) && !Touches(platformBaseCollider)) colliderStatus = ColliderStatus.UP;
                var stick = InputManager.LStickValue;
                if (Touches(platformBaseCollider) && stick.X != 0f)
                    colliderStatus = stick.Y < -OrvenaiControlConst.StickInputThreshold ? ColliderStatus.DOWN : ColliderStatus.UP;
                break;
            case PlatformAreaName:
                if (!allowHalfStepDetect) break;
                StopHalfStep();
                detectHalfStep = StartCoroutine(DetectHalfStep());
                break;
        }
    }

    /// <summary>The hero left the area of this name.</summary>
    public void PlayerExitArea(string name)
    {
        if (allowHalfStepDetect) StopHalfStep();
        if (name == OverTheStairAreaName && !Touches(stairCollider) && Touches(platformBaseCollider)) colliderStatus = ColliderStatus.UP;
    }

    /// <summary>The hero was pointed into the area of this name to walk there: down the stairs, or on over them.</summary>
    [SceneCallable]
    public void MouseInStairArea(string name)
    {
        if (Touches(stairCollider) || Touches(overTheStairCollider) || !Touches(platformBaseCollider) || name == PlatformAreaName) return;
        if (name == StairAreaName) colliderStatus = ColliderStatus.DOWN;
        else if (name == OverTheStairAreaName) colliderStatus = ColliderStatus.UP;
    }

    /// <summary>While the hero is on the platform area: as soon as he stands level with the staircase's top, the floor over it is solid.</summary>
    public IEnumerator DetectHalfStep()
    {
        while (true)
        {
            if (playerCollider is { } c && MathF.Abs(c.Transform.Position.Y - Transform.Position.Y) < 0.005f)
            {
                colliderStatus = ColliderStatus.UP;
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    protected override void OnDisable()
    {
        if (!QuitUtil.isQuitting) StopHalfStep();
    }

    private static void StopHalfStep()
    {
        if (detectHalfStep is { } r) r.Stop();
        detectHalfStep = null;
    }

    private bool Touches(Collider2D? other)
    {
        if (other is null || !other) return false;
        if (playerCollider is not { } c)
        {
            if (!_toldNoHero) Log.Info($"StairWayNavigation '{Name}': no hero collider; the stairs stay as they are.", this);
            _toldNoHero = true;
            return false;
        }
        return c.IsTouching(other);
    }
}
