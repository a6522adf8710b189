namespace PlonkyTown.Engine.Animation;

/// <summary>One test a transition needs: a parameter compared with a threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);
