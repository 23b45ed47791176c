/*
 * Forwards to the log of the world that is current at the call, turning any object into text and
 * null into "Null".
 */
namespace Farmstead.Engine;

/// <summary>The game's way to write to the engine's log.</summary>
public static class Debug
{
    public static void Log(object? message) => World.Current.Log.Info(message?.ToString() ?? "Null");

    public static void LogWarning(object? message) => World.Current.Log.Warning(message?.ToString() ?? "Null");

    public static void LogError(object? message) => World.Current.Log.Error(message?.ToString() ?? "Null");

    public static void Break() => World.Current.Log.Break();
}
