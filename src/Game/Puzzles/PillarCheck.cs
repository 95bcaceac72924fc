using Engine.Tween;

namespace Game.Puzzles;

/// <summary>
/// The pillar shrines' check, one schedule of steps of one length: at each instant the ground chain acts (its step
/// ending, then the next starting) before the top chain does, so a column is measured only when its forged pillar
/// rises in the same step as its top pillar comes down. Ground step k serves the k-th most recent forge, top step k
/// the k-th column; the verdict comes when the ground chain ends, after the last top step has ended in that instant.
/// </summary>
public static class PillarCheck
{
    /// <summary>The shrine side of the schedule; <see cref="Checking"/> false drops the instants still to come.</summary>
    public interface IShrine
    {
        bool Checking { get; }
        void GroundStepStart(int k);
        void GroundStepEnd(int k);
        void TopStepStart(int k);
        void TopStepEnd(int k);
        void FinishCheckVictory();
    }

    /// <summary>Starts the schedule of <paramref name="steps"/> steps, a tween of <paramref name="target"/> (killed with it).</summary>
    public static TweenSequence Run(IShrine shrine, object target, int steps, float stepTime)
    {
        var schedule = Tweens.Sequence().SetTarget(target).AppendInterval(stepTime * steps);
        for (int k = 0; k <= steps; k++)
        {
            int instant = k;
            schedule.InsertCallback(stepTime * k, () => Instant(shrine, instant, steps));
        }
        return schedule;
    }

    private static void Instant(IShrine shrine, int k, int n)
    {
        if (!shrine.Checking) return;
        if (k > 0) shrine.GroundStepEnd(k - 1);
        if (k < n) shrine.GroundStepStart(k);
        if (k > 0) shrine.TopStepEnd(k - 1);
        if (k < n) shrine.TopStepStart(k);
        if (k == n) shrine.FinishCheckVictory();
    }
}
