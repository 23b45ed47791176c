namespace Farmstead.Engine;

/// <summary>Window size and the sleep time-out the game asks for.</summary>
public sealed class ScreenState
{
    public int width { get; set; } = 1280;

    public int height { get; set; } = 720;

    /// <summary>Seconds before the screen may dim; <see cref="SleepTimeout.NeverSleep"/> keeps it awake.</summary>
    public int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;
}
