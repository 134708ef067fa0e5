namespace Crease.Runtime.Animation;

/// <summary>One test a transition needs: a parameter compared with a threshold, a bool, or a set trigger.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
