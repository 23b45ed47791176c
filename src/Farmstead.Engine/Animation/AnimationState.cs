namespace Farmstead.Engine.Animation;

/// <summary>
/// The playback of one clip inside an <see cref="Animation"/>: its time, speed, blend weight and wrap
/// mode. <see cref="enabled"/> is what "playing" means.
/// </summary>
public sealed class AnimationState
{
    private float _weight;
    private float _speed = 1f;
    private float _time;

    internal AnimationState(AnimationClip clip, string name)
    {
        this.clip = clip;
        this.name = name;
        wrapMode = clip.wrapMode;
    }

    public string name { get; }

    public AnimationClip clip { get; }

    public float length => clip.length;

    /// <summary>Playback rate; negative plays backwards.</summary>
    public float speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? value : 1f;
    }

    /// <summary>Seconds since the clip started (keeps counting across loops).</summary>
    public float time
    {
        get => _time;
        set => _time = float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Time as a fraction of the length (1 = one full pass).</summary>
    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>Blend weight in [0, 1]; setting it cancels a fade in progress.</summary>
    public float weight
    {
        get => _weight;
        set
        {
            _weight = Mathf.Clamp01(float.IsFinite(value) ? value : 0f);
            fadeRate = 0f;
        }
    }

    /// <summary>True while the clip plays.</summary>
    public bool enabled { get; set; }

    public WrapMode wrapMode { get; set; }

    internal float targetWeight;

    /// <summary>Weight change per second of a fade in progress; 0 when not fading.</summary>
    internal float fadeRate;

    internal bool stopWhenFaded;

    internal void FadeTo(float target, float seconds, bool stopAtZero)
    {
        targetWeight = target;
        stopWhenFaded = stopAtZero;
        fadeRate = MathF.Max(MathF.Abs(target - _weight), 1e-4f) / seconds;
    }

    /// <summary>Moves the weight along its fade; true when a fade-out reached zero and the clip should stop.</summary>
    internal bool StepFade(float dt)
    {
        if (fadeRate <= 0f)
        {
            return false;
        }

        _weight = Mathf.MoveTowards(_weight, targetWeight, fadeRate * dt);
        if (_weight != targetWeight)
        {
            return false;
        }

        fadeRate = 0f;
        return stopWhenFaded && targetWeight <= 0f;
    }

    internal void SetPlaying(float startWeight)
    {
        enabled = true;
        _weight = startWeight;
        fadeRate = 0f;
        stopWhenFaded = false;
    }

    internal void Halt()
    {
        enabled = false;
        _time = 0f;
        fadeRate = 0f;
        stopWhenFaded = false;
    }

    public override string ToString() => $"{name} t={time:0.###} w={weight:0.###}{(enabled ? " playing" : string.Empty)}";
}
