namespace Farmstead.Engine.Animation;

/// <summary>
/// A way from a state (or from any state) to <see cref="destination"/>: it fires when all conditions
/// hold and, with <see cref="hasExitTime"/>, once the source state's normalised time has reached
/// <see cref="exitTime"/>. The pose then blends over <see cref="duration"/>, in seconds when
/// <see cref="hasFixedDuration"/> is set, else in multiples of the source state's length.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorState destination, float duration)
    {
        this.destination = destination;
        this.duration = duration;
    }

    public AnimatorState destination { get; }

    public float duration { get; set; }

    public bool hasFixedDuration { get; set; } = true;

    public bool hasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 = the end of its first pass, 2 = the second...).</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Only for transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> conditions => _conditions;

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }

    public override string ToString() => $"-> {destination.name}";
}
