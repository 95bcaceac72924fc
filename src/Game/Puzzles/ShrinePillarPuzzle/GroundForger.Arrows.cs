using Game.Puzzles;
using Engine.Animation;
using Engine.Maths;

namespace ShrinePillarPuzzle;

public partial class GroundForger
{
    /// <summary>Every arrow shown (the pointer is on the button).</summary>
    internal void EnableArrows()
    {
        foreach (var a in buttonArrows) Show(a, true);
    }

    /// <summary>Arrows past the forged count hidden.</summary>
    internal void DisableArrows()
    {
        for (int i = 0; i < buttonArrows.Count; i++)
            if (i > playerBlockCount) Show(buttonArrows[i], false);
    }

    /// <summary>Arrow k marked as forged and the next one signalling.</summary>
    internal void LightArrows(int k)
    {
        PlayArrow(k, "marked");
        PlayArrow(k + 1, "signal");
    }

    /// <summary>The forger is locked: its arrows asleep, those past the count hidden, its star hint dimmed.</summary>
    internal void MarkArrows()
    {
        for (int i = 0; i < buttonArrows.Count; i++)
        {
            ShrineAnimators.Play(buttonArrows[i], "sleep");
            if (i >= playerBlockCount) Show(buttonArrows[i], false);
        }
        if (starHint is not null && starHint) starHint.Color = starHint.Color.WithAlpha(0.5f);
    }

    /// <summary>Every arrow idle and hidden; the star hint opaque white.</summary>
    internal void ResetArrows()
    {
        foreach (var a in buttonArrows)
        {
            Show(a, true);
            ShrineAnimators.Play(a, "idle");
            Show(a, false);
        }
        if (starHint is not null && starHint) starHint.Color = Color.White;
    }

    private void PlayArrow(int i, string state)
    {
        if (i < 0 || i >= buttonArrows.Count) return;
        Show(buttonArrows[i], true);
        ShrineAnimators.Play(buttonArrows[i], state);
    }

    private static void Show(Animator? arrow, bool on)
    {
        if (arrow is not null && arrow) arrow.GameObject.SetActive(on);
    }
}
