using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Orvenai;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>
/// Scripted walks of characters: a walker at a speed toward a stop trigger placed ahead of it, on the memory clock
/// unless the command or its thread is a cutscene one. Each compile operation answers none when its arguments do
/// not fit, and the line is then dropped.
/// </summary>
public static partial class OrvenaiWalk
{
    private const float Margin = 0.02f;

    /// <summary>A distance walk: speed, walk state, distance, stop state. A speed that does not parse walks at 0.</summary>
    public static Action? Walk(GameObject? character, CommandLine line, PausibleScripting thread, WalkDirection direction, bool scriptWaiting, bool useMemoryTimer)
    {
        if (line.Count != 4 || !ScriptNumber.TryParse(line.Piece(2), out float distance)) return null;
        float speed = ScriptNumber.OrZero(line.Piece(0));
        string walk = line.Piece(1)!, stop = line.Piece(3)!;
        return () => StopWalkInXPixels(character, direction, speed, distance, walk, stop, thread, scriptWaiting, useMemoryTimer, true);
    }

    /// <summary>A walk to a target's x at a speed: speed, walk state, target (found now), stop state.</summary>
    public static Action? WalkTo(GameObject? character, CommandLine line, PausibleScripting thread, bool scriptWaiting, bool useMemoryTimer)
    {
        if (line.Count != 4 || !ScriptNumber.TryParse(line.Piece(0), out float speed)) return null;
        var target = OrvenaiLevelScript.GetThirdParameterAsTargetObject(line);
        string walk = line.Piece(1)!, stop = line.Piece(3)!;
        return () =>
        {
            if (!Present(character, target, thread, scriptWaiting)) return;
            float tx = target!.Transform.Position.X;
            StopWalkInXPixels(character, Toward(character!, tx), speed, tx, walk, stop, thread, scriptWaiting, useMemoryTimer, false);
        };
    }

    /// <summary>
    /// A walk that reaches a target's x in a time: seconds, walk state, target (found now), stop state. A time of
    /// zero or less puts the character on its stop post, so the walk ends as usual at the next step.
    /// </summary>
    public static Action? TimedWalk(GameObject? character, CommandLine line, PausibleScripting thread, bool scriptWaiting, bool useMemoryTimer)
    {
        if (line.Count != 4 || !ScriptNumber.TryParse(line.Piece(0), out float seconds)) return null;
        var target = OrvenaiLevelScript.GetThirdParameterAsTargetObject(line);
        string walk = line.Piece(1)!, stop = line.Piece(3)!;
        return () =>
        {
            if (!Present(character, target, thread, scriptWaiting)) return;
            float tx = target!.Transform.Position.X;
            var t = character!.Transform;
            float distance = MathF.Abs(tx - t.Position.X);
            var direction = Toward(character, tx);
            float speed = seconds > 0f ? distance / seconds : 0f;
            StopWalkInXPixels(character, direction, speed, tx, walk, stop, thread, scriptWaiting, useMemoryTimer, false);
            // No time to walk in: the character stands on its stop post, which ends the walk at the next step.
            if (seconds <= 0f && character.GetComponent<WalkToLocation>()?.stopCollider is { } post)
                t.Position = new Vector3(post.Transform.Position.X, t.Position.Y, t.Position.Z);
        };
    }

    /// <summary>An open walk with no stop trigger: speed, walk state.</summary>
    public static Action? StartWalk(GameObject? character, CommandLine line, PausibleScripting thread, bool left, bool right, bool useMemoryTimer)
    {
        if (line.Count != 2 || !ScriptNumber.TryParse(line.Piece(0), out float speed)) return null;
        string walk = line.Piece(1)!;
        return () =>
        {
            if (character is null || !character) return;
            if (character.GetComponent<AISimpleWalk>() is { } walker)
            {
                if (left) walker.FaceLeft();
                else if (right) walker.FaceRight();
                walker.Speed = speed;
            }
            if (character.GetComponent<Animator>() is { } animator)
            {
                animator.Play(walk, -1, 0f);
                if (animator.HasParameter("Speed", AnimatorParameterType.Float)) animator.SetFloat("Speed", speed);
            }
            if (character.GetComponent<BrenholtController>() is { } controller) controller.isTimeScaled = useMemoryTimer && thread.timerType != TimerType.Cutscene;
        };
    }

    /// <summary>
    /// Turns the walker, sets its speed, places its one stop trigger ahead (a distance ahead, or just beyond a
    /// position) and starts the walk state, frozen when a memory-timed walk starts while memory time stands.
    /// </summary>
    public static void StopWalkInXPixels(GameObject? character, WalkDirection direction, float speed, float xPosition, string walkAnimation, string stopAnimation,
        PausibleScripting thread, bool scriptWaiting, bool useMemoryTimer, bool usingDistance)
    {
        if (character is null || !character || character.GetComponent<AISimpleWalk>() is not { } walker)
        {
            if (scriptWaiting) Release(thread); // no walker: the wait would never end
            return;
        }
        if (direction == WalkDirection.Right) walker.FaceRight();
        else if (direction == WalkDirection.Left) walker.FaceLeft();
        walker.Speed = speed;
        var holder = character.GetComponent<WalkToLocation>() ?? character.AddComponent<WalkToLocation>();
        var t = character.Transform;
        float s = t.LocalScale.X;
        float w = character.GetComponent<BoxCollider2D>()?.Size.X ?? 0f;
        float x = usingDistance ? t.Position.X + s * (w * 0.5f + xPosition + Margin) : xPosition + s * (w * 0.5f + Margin);
        GameObject? post = null;
        post = StopTrigger.ForName(character.Name + " 正在走到这里", new Vector3(x, t.Position.Y, t.Position.Z), character.Name,
            () => WalkEnd(character, post!, stopAnimation, thread, scriptWaiting));
        holder.Replace(post);
        bool scaled = useMemoryTimer && thread.timerType != TimerType.Cutscene;
        if (character.GetComponent<Animator>() is { } animator)
        {
            animator.Play(walkAnimation, -1, 0f);
            animator.Update(0f);
            animator.Speed = 1f;
            if (scaled && MemoryTimeManager.Instance is { isPaused: true }) animator.Speed = 0f;
        }
        if (character.GetComponent<BrenholtController>() is { } controller) controller.isTimeScaled = scaled;
    }

    /// <summary>The character touched its stop trigger: it stands, plays its stop state, and a waiting thread goes on.</summary>
    public static void WalkEnd(GameObject character, GameObject post, string stopAnimation, PausibleScripting thread, bool scriptWaiting)
    {
        if (post) EngineObject.Destroy(post);
        if (character.GetComponent<WalkToLocation>() is { } holder && holder.stopCollider == post) holder.stopCollider = null;
        if (character.GetComponent<BrenholtController>() is { } controller) controller.isTimeScaled = true;
        if (character.GetComponent<AISimpleWalk>() is { } walker) walker.Speed = 0f;
        if (!string.IsNullOrEmpty(stopAnimation) && character.GetComponent<Animator>() is { } animator)
        {
            animator.Play(stopAnimation, -1, 0f);
            animator.Update(0f);
        }
        if (scriptWaiting && thread) thread.ResumeScripting();
    }

    /// <summary>Ends the walk without resuming its thread: the trigger goes, the walker stands and plays the state.</summary>
    public static void StopWalk(GameObject? character, string animation)
    {
        if (character is null || !character) return;
        character.GetComponent<WalkToLocation>()?.Replace(null);
        if (character.GetComponent<AISimpleWalk>() is { } walker) walker.Speed = 0f;
        Play(character, animation);
        if (character.GetComponent<BrenholtController>() is { } controller) controller.isTimeScaled = true;
    }

    /// <summary>Stands still, keeping the stop trigger: moved into it later, the walk still ends.</summary>
    public static void PauseWalk(GameObject? character, string animation)
    {
        if (character is null || !character) return;
        if (character.GetComponent<AISimpleWalk>() is { } walker) walker.Speed = 0f;
        Play(character, animation);
    }

    public static void TurnAround(GameObject? character) => Walker(character)?.ChangeDirection();

    public static void FaceLeft(GameObject? character) => Walker(character)?.FaceLeft();

    public static void FaceRight(GameObject? character) => Walker(character)?.FaceRight();

    /// <summary>Faces the target; level with it the facing stays.</summary>
    public static void Face(GameObject? character, GameObject? target)
    {
        if (Walker(character) is not { } walker || target is null || !target) return;
        var d = Toward(character!, target.Transform.Position.X);
        if (d == WalkDirection.Left) walker.FaceLeft();
        else if (d == WalkDirection.Right) walker.FaceRight();
    }

    /// <summary>A cutscene walk ignores the memory clock; a memory walk follows it.</summary>
    public static void CutsceneWalkSwitch(GameObject? character, bool on)
    {
        if (character is not null && character && character.GetComponent<BrenholtController>() is { } controller) controller.isTimeScaled = !on;
    }

    private static AISimpleWalk? Walker(GameObject? character) => character is not null && character ? character.GetComponent<AISimpleWalk>() : null;

    private static WalkDirection Toward(GameObject character, float x)
    {
        float cx = character.Transform.Position.X;
        return cx > x ? WalkDirection.Left : cx < x ? WalkDirection.Right : WalkDirection.None;
    }

    private static void Play(GameObject character, string state)
    {
        if (character.GetComponent<Animator>() is not { } animator) return;
        animator.Play(state, -1, 0f);
        animator.Update(0f);
    }

    // A walk that cannot start leaves its waiting thread free to go on.
    private static bool Present(GameObject? character, GameObject? target, PausibleScripting thread, bool scriptWaiting)
    {
        if (character is not null && character && target is not null && target) return true;
        if (scriptWaiting) Release(thread);
        return false;
    }

    internal static void Release(PausibleScripting thread)
    {
        if (thread) thread.ResumeScripting();
    }
}
