namespace Farmstead.Engine.Animation;

/// <summary>A state of an <see cref="AnimatorController"/>: the clip it plays, at what speed, and where it can go.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip? motion, float speed)
    {
        this.name = name;
        this.motion = motion;
        this.speed = speed;
    }

    public string name { get; }

    /// <summary>The clip; none makes an empty state that holds the pose.</summary>
    public AnimationClip? motion { get; set; }

    public float speed { get; set; }

    public IReadOnlyList<AnimatorTransition> transitions => _transitions;

    /// <summary>Seconds per pass: the clip's length, or one second for an empty state.</summary>
    internal float length => motion is { length: > 0f } clip ? clip.length : 1f;

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f)
    {
        var transition = new AnimatorTransition(destination, duration);
        _transitions.Add(transition);
        return transition;
    }

    public override string ToString() => name;
}
