namespace Farmstead.Engine;

/// <summary>The running world's clocks, as the game's components read them.</summary>
public static class Time
{
    private static TimeState State => World.Current.Time;

    /// <summary>Pause sets 0.000001 rather than 0, so game time creeps but never stops dead.</summary>
    public static float timeScale
    {
        get => State.timeScale;
        set => State.timeScale = value;
    }

    public static float deltaTime => State.deltaTime;

    public static float unscaledDeltaTime => State.unscaledDeltaTime;

    public static float time => State.time;

    public static float unscaledTime => State.unscaledTime;

    public static float fixedTime => State.fixedTime;

    public static float realtimeSinceStartup => State.realtimeSinceStartup;

    public static float fixedDeltaTime
    {
        get => State.fixedDeltaTime;
        set => State.fixedDeltaTime = value;
    }

    public static long frameCount => State.frameCount;
}
