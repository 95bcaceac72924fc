namespace Engine.Animation;

/// <summary>One animator's playback on one layer: the current state, its time and a pending play request.</summary>
internal sealed class AnimatorLayerRuntime
{
    public AnimatorLayerRuntime(int stateCount, int defaultState)
    {
        State = defaultState;
        Behaviours = new StateMachineBehaviour[]?[stateCount];
    }

    public int State;

    /// <summary>Normalised time in clip lengths since the state started; double so long idle loops keep their frames.</summary>
    public double Time;

    /// <summary>Whether the current state's enter callbacks ran (the default state is entered at the first evaluation).</summary>
    public bool Entered;

    public int PendingState = -1;
    public double PendingTime;

    /// <summary>The clip that plays for the current state, overrides applied.</summary>
    public AnimationClip? Clip;

    public TrackTarget[] Targets = [];

    /// <summary>Behaviour instances per state, made at the state's first entry.</summary>
    public readonly StateMachineBehaviour[]?[] Behaviours;
}
