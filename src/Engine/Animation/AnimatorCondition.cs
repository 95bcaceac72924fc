namespace Engine.Animation;

/// <summary>One test of a transition: a parameter (by index in the controller), a comparison and a threshold.</summary>
public readonly record struct AnimatorCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
