using System.Numerics;
using Engine.Core;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Scripted teleports; the moved object keeps its own z.</summary>
public static class Teleport
{
    /// <summary>The hero to the target's x and y.</summary>
    public static void Player(GameObject? target)
    {
        if (GameManager.HasInstance && GameManager.Instance.Player is { } hero && hero) Object(hero.GameObject, target);
    }

    /// <summary>The object to the target's x and y.</summary>
    public static void Object(GameObject? mover, GameObject? target)
    {
        if (mover is null || !mover || target is null || !target) return;
        var p = target.Transform.Position;
        mover.Transform.Position = new Vector3(p.X, p.Y, mover.Transform.Position.Z);
    }

    /// <summary>
    /// Beside the hero: no arguments on it, dx ahead in its facing, or dx ahead and dy up; a number that does not
    /// parse, or another count, moves nothing.
    /// </summary>
    public static void ObjectToPlayer(GameObject? mover, CommandLine line)
    {
        if (mover is null || !mover || !GameManager.HasInstance || GameManager.Instance.Player is not { } hero || !hero) return;
        float dx = 0f, dy = 0f;
        if (line.Count > 2) return;
        if (line.Count >= 1 && !ScriptNumber.TryParse(line.Piece(0), out dx)) return;
        if (line.Count == 2 && !ScriptNumber.TryParse(line.Piece(1), out dy)) return;
        var p = hero.Transform.Position;
        mover.Transform.Position = new Vector3(p.X + hero.Transform.LocalScale.X * dx, p.Y + dy, mover.Transform.Position.Z);
    }
}
