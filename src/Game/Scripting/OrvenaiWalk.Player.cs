using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

public static partial class OrvenaiWalk
{
    /// <summary>The holder of the hero's one pending stop trigger, made on the hero's first scripted walk.</summary>
    public static WalkToLocation? playerWalkToLocation;

    private static CharacterBehavior? Hero => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p : null;

    /// <summary>
    /// The hero walks by its move input: speed alone walks until stopped; speed and distance stop after that far.
    /// A waiting form given the speed alone has nothing to wait for and goes on at once.
    /// </summary>
    public static Action? PlayerWalk(CommandLine line, PausibleScripting thread, bool scriptWaiting)
    {
        if (line.Count is not (1 or 2) || !ScriptNumber.TryParse(line.Piece(0), out float speed)) return null;
        bool withDistance = line.Count == 2;
        float distance = 0f;
        if (withDistance && !ScriptNumber.TryParse(line.Piece(1), out distance)) return null;
        return () =>
        {
            if (Hero is not { } hero)
            {
                if (scriptWaiting) Release(thread);
                return;
            }
            hero.SetHorizontalMove(speed);
            if (!withDistance)
            {
                if (scriptWaiting) Release(thread);
                return;
            }
            var p = hero.Transform.Position;
            PlayerStopWalkAtTarget(new Vector3(p.X + hero.Transform.LocalScale.X * distance, p.Y, p.Z), thread, scriptWaiting);
        };
    }

    /// <summary>The hero walks to just beyond a target (found now): speed, target.</summary>
    public static Action? PlayerWalkAndStop(CommandLine line, PausibleScripting thread, bool scriptWaiting)
    {
        if (line.Count != 2 || !ScriptNumber.TryParse(line.Piece(0), out float speed)) return null;
        var target = OrvenaiLevelScript.GetSecondParameterAsTargetObject(line);
        speed = MathF.Abs(speed);
        return () =>
        {
            if (Hero is not { } hero || target is null || !target)
            {
                if (scriptWaiting) Release(thread);
                return;
            }
            var tp = target.Transform.Position;
            float px = hero.Transform.Position.X;
            float w = hero.GetComponent<BoxCollider2D>()?.Size.X ?? 0f;
            float x = tp.X;
            if (px > tp.X)
            {
                hero.SetHorizontalMove(-speed);
                x = tp.X - (w * 0.5f + Margin);
            }
            else if (px < tp.X)
            {
                hero.SetHorizontalMove(speed);
                x = tp.X + (w * 0.5f + Margin);
            }
            PlayerStopWalkAtTarget(new Vector3(x, tp.Y, tp.Z), thread, scriptWaiting);
        };
    }

    /// <summary>Places the hero's one stop trigger; touching it stops the hero and resumes a waiting thread.</summary>
    public static void PlayerStopWalkAtTarget(Vector3 position, PausibleScripting thread, bool scriptWaiting)
    {
        if (playerWalkToLocation is null || !playerWalkToLocation)
            playerWalkToLocation = new GameObject("玩家WalkToLocation Reference Holder").AddComponent<WalkToLocation>();
        GameObject? post = null;
        post = StopTrigger.ForTag("玩家正在走到这里", position, "Player", () => PlayerWalkEnd(post!, thread, scriptWaiting));
        playerWalkToLocation.Replace(post);
    }

    /// <summary>The hero touched its stop trigger.</summary>
    public static void PlayerWalkEnd(GameObject post, PausibleScripting thread, bool scriptWaiting)
    {
        if (post) EngineObject.Destroy(post);
        if (playerWalkToLocation is { } holder && holder && holder.stopCollider == post) holder.stopCollider = null;
        Hero?.SetHorizontalMove(0f);
        if (scriptWaiting && thread) thread.ResumeScripting();
    }

    /// <summary>Move input 0; a pending stop trigger stays until the next hero walk replaces it.</summary>
    public static void PlayerStopWalk() => Hero?.SetHorizontalMove(0f);

    /// <summary>Faces the hero toward the target (found when run); level with it the facing stays.</summary>
    public static void PlayerFace(GameObject? target)
    {
        if (Hero is { } hero && target is not null && target) hero.FaceObject(target);
    }

    public static void PlayerRun(bool on)
    {
        if (Hero is not { } hero) return;
        if (on) hero.RunStart();
        else hero.RunStop();
    }

    public static void PlayerCanRun(bool on)
    {
        if (Hero is { } hero) hero.Permissions.RunEnabled = on;
    }
}
