/*
 * Sorts log lines by kind; Log collapses repeats of Warning and Error only.
 */
namespace Farmstead.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Break,
}
