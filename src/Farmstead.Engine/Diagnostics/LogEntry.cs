/*
 * Carries one written line from Log to its sinks and recent queue.
 */
namespace Farmstead.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, float RealTime)
{
    public override string ToString() => $"[{RealTime,8:0.000}] {Level.ToString().ToUpperInvariant(),-7} {Message}";
}
