namespace Farmstead.Engine.Animation;

/// <summary>One test on a parameter; a transition fires when all of its conditions hold.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter);
