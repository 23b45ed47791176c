using Farmstead.Engine;

namespace Farmstead.Packages.Tweening;

/// <summary>One running tween: its clock, loop and ease; the subclass applies the eased progress.</summary>
internal abstract class TweenJob
{
    private readonly long _createdFrame;
    private float _elapsed;
    private bool _begun;

    protected TweenJob(GameObject owner, TweenTiming timing)
    {
        Owner = owner;
        Timing = timing;
        _createdFrame = World.Current.Time.frameCount;
    }

    public GameObject Owner { get; }

    public TweenTiming Timing { get; }

    /// <summary>Move and fade tweens are kept apart: a new one replaces only its own kind.</summary>
    public abstract TweenKind Kind { get; }

    public bool Finished { get; private set; }

    /// <summary>Advances by this frame's time; true once the tween has ended (never for a looping one).</summary>
    public bool Step()
    {
        // The frame that asked for the tween does not move it, wherever the runner's update falls.
        if (Finished || Time.frameCount == _createdFrame)
        {
            return Finished;
        }

        _elapsed += Timing.IgnoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (_elapsed < Timing.Delay)
        {
            return false;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var running = _elapsed - Timing.Delay;
        if (Timing.Time <= 0f)
        {
            return End();
        }

        var t = running / Timing.Time;
        switch (Timing.Loop)
        {
            case LoopType.loop:
                Apply(Easing.Evaluate(Timing.Ease, t - MathF.Floor(t)));
                return false;
            case LoopType.pingPong:
                var phase = t - (2f * MathF.Floor(t / 2f));
                Apply(Easing.Evaluate(Timing.Ease, phase <= 1f ? phase : 2f - phase));
                return false;
            default:
                if (t >= 1f)
                {
                    return End();
                }

                Apply(Easing.Evaluate(Timing.Ease, t));
                return false;
        }
    }

    public void Cancel() => Finished = true;

    /// <summary>Takes the start values when the delay is over.</summary>
    protected abstract void Begin();

    /// <summary>Sets the value for eased progress <paramref name="eased"/> (0 = start, 1 = end).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Sets the exact end value.</summary>
    protected abstract void Finish();

    private bool End()
    {
        Finish();
        Finished = true;
        Complete();
        return true;
    }

    private void Complete()
    {
        switch (Timing.OnComplete)
        {
            case null:
                return;
            case Action action:
                action();
                return;
            case string method when method.Length > 0:
                var receiver = Timing.OnCompleteTarget.IsAlive() ? Timing.OnCompleteTarget! : Owner;
                receiver.SendMessage(method, Timing.OnCompleteParams);
                return;
            default:
                Debug.LogWarning($"{Owner.name}: tween \"oncomplete\" must be a method name or an action");
                return;
        }
    }
}
