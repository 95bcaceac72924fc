using Engine.Animation;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Tarnwick.BrenholtEngine;

namespace OrvenaiLevelScriptSpace;

/// <summary>Script animation: animator states, parameters and speed, and the sprites' visibility, sorting and material.</summary>
public static class ScriptAnimation
{
    private static GameObject? HeroObject => GameManager.HasInstance && GameManager.Instance.Player is { } p && p ? p.GameObject : null;

    /// <summary>
    /// Plays the state from its start at once; waiting, the thread resumes after the state's length. A waiting
    /// play with nothing to play lets the thread go on at once.
    /// </summary>
    public static void Object(GameObject? target, string state, bool wait, PausibleScripting? thread)
    {
        var animator = target is not null && target ? target.GetComponent<Animator>() : null;
        if (animator is null)
        {
            if (wait && thread is not null && thread) thread.ResumeScripting();
            return;
        }
        animator.Play(state, -1, 0f);
        animator.Update(0f);
        if (wait && thread is not null && thread) thread.PauseAndResumeAfter(animator.GetCurrentStateInfo(0).Length);
    }

    public static void Player(string state, bool wait, PausibleScripting? thread) => Object(HeroObject, state, wait, thread);

    /// <summary>Plays state argument 0 from the normalised time in argument 1, on the object's animator or the first among its children.</summary>
    public static void ObjectPlayAtTime(GameObject? target, CommandLine line, bool child)
    {
        if (target is null || !target || !ScriptNumber.TryParse(line.Piece(1), out float time) || line.Piece(0) is not { } state) return;
        var animator = child ? target.GetComponentInChildren<Animator>() : target.GetComponent<Animator>();
        if (animator is null) return;
        int hash = Animator.StringToHash(state);
        for (int layer = 0; layer < animator.LayerCount; layer++)
        {
            if (!animator.HasState(layer, hash)) continue;
            animator.Play(hash, layer, time);
            animator.Update(0f);
            return;
        }
    }

    /// <summary>Animator speed := the number; not compiled without an animator or a number.</summary>
    public static Action? SetAnimationSpeed(GameObject? target, string? text)
    {
        if (target?.GetComponent<Animator>() is not { } animator || !ScriptNumber.TryParse(text, out float speed)) return null;
        return () => animator.Speed = speed;
    }

    /// <summary>"name = true" or "name = false" sets that animator boolean; anything else is not compiled.</summary>
    public static Action? SetAnimatorBool(GameObject? target, string? text)
    {
        if (text is null || ScriptVariable.BoolRegex.Match(text) is not { Success: true } m) return null;
        string name = m.Groups[1].Value;
        bool value = string.Equals(m.Groups[2].Value, "true", StringComparison.OrdinalIgnoreCase);
        return () =>
        {
            if (target is not null && target && target.GetComponent<Animator>() is { } animator) animator.SetBool(name, value);
        };
    }

    public static Action? SetPlayerAnimatorBool(string? text)
    {
        if (text is null || ScriptVariable.BoolRegex.Match(text) is not { Success: true } m) return null;
        string name = m.Groups[1].Value;
        bool value = string.Equals(m.Groups[2].Value, "true", StringComparison.OrdinalIgnoreCase);
        return () => HeroObject?.GetComponent<Animator>()?.SetBool(name, value);
    }

    /// <summary>Fires the trigger; not compiled when the object has no animator when read.</summary>
    public static Action? SetAnimatorTrigger(GameObject? target, string? name)
        => target?.GetComponent<Animator>() is { } animator ? () => animator.SetTrigger(name ?? "") : null;

    /// <summary>Sorting order := the integer; not compiled when not one.</summary>
    public static Action? SetSpriteRendererSortingOrder(GameObject? target, string? text)
    {
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int order)) return null;
        return () =>
        {
            if (Sprite(target) is { } sprite) sprite.SortingOrder = order;
        };
    }

    public static void SetSpriteRendererSortingLayer(GameObject? target, string name)
    {
        if (Sprite(target) is { } sprite) sprite.SortingLayerName = name;
    }

    public static void EnableSprite(GameObject? target, bool on)
    {
        if (Sprite(target) is { } sprite) sprite.Enabled = on;
    }

    public static void SpriteMaterialLit(GameObject? target)
    {
        if (Sprite(target) is { } sprite && LevelManager.Instance?.IlumMat is { } material) sprite.SharedMaterial = material;
    }

    public static void SpriteMaterialGlow(GameObject? target)
    {
        if (Sprite(target) is { } sprite && LevelManager.Instance?.glowMaterial is { } material) sprite.SharedMaterial = material;
    }

    public static void HidePlayer() => EnableSprite(HeroObject, false);

    public static void ShowPlayer() => EnableSprite(HeroObject, true);

    /// <summary>The hero's sprite on at the level's hero alpha, or off and clear.</summary>
    public static void EnablePlayerSprite(bool on)
    {
        if (Sprite(HeroObject) is not { } sprite) return;
        sprite.Enabled = on;
        sprite.Color = new Color(1f, 1f, 1f, on ? LevelManager.Instance?.PlayerAlpha ?? 1f : 0f);
    }

    private static SpriteRenderer? Sprite(GameObject? target) => target is not null && target ? target.GetComponent<SpriteRenderer>() : null;
}
