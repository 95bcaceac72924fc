using Engine.Animation;
using Engine.Core;
using Game.Puzzles;

namespace ShrineMusicalStringPuzzle;

/// <summary>The glyph above a string: shown when plucked, and in the check shown again (right) or faded (wrong).</summary>
public class Zi : Behaviour
{
    public ShrineString? shrineString;
    public Animator? animator;

    protected override void Start() => animator ??= GetComponent<Animator>();

    internal Animator? Anim => animator ??= GetComponent<Animator>();

    internal void Play(string state) => ShrineAnimators.Play(Anim, state);

    /// <summary>The length of the clip the glyph now plays (0 without one).</summary>
    internal float CurrentLength => Anim is { } a && a ? a.GetCurrentStateInfo(0).Length : 0f;
}
