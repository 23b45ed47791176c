namespace Farmstead.Engine;

/// <summary>The world's clocks. Game time follows the time scale; real time does not.</summary>
public sealed class TimeState
{
    /// <summary>A frame never advances game time by more than this, so a hitch cannot tunnel bodies.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float _timeScale = 1f;
    internal bool inFixedStep;
    internal float fixedAccumulator;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0f ? value : 1f;
    }

    /// <summary>Game seconds this frame (the physics step inside FixedUpdate).</summary>
    public float deltaTime => inFixedStep ? fixedDeltaTime : frameDeltaTime;

    internal float frameDeltaTime;

    public float unscaledDeltaTime { get; internal set; }

    public float time { get; internal set; }

    public float fixedTime { get; internal set; }

    public float unscaledTime { get; internal set; }

    public float realtimeSinceStartup { get; internal set; }

    public float fixedDeltaTime { get; set; } = 0.02f;

    public long frameCount { get; internal set; }

    internal void Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        realtimeSinceStartup += realDelta;
        unscaledDeltaTime = realDelta;
        unscaledTime += realDelta;
        frameDeltaTime = Math.Min(realDelta, MaximumDeltaTime) * _timeScale;
        time += frameDeltaTime;
        fixedAccumulator += frameDeltaTime;
        frameCount++;
    }
}
