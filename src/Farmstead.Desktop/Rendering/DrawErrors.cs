using Farmstead.Engine;

namespace Farmstead.Desktop.Rendering;

/// <summary>
/// Runs a drawing step; an exception is logged and the frame goes on. The same failure repeating every
/// frame is logged in full once, then counted, so a broken frame cannot flood the log.
/// </summary>
internal sealed class DrawErrors
{
    private const int ReportEvery = 600;

    private readonly Log _log;
    private readonly Dictionary<string, int> _seen = new(StringComparer.Ordinal);

    public DrawErrors(Log log) => _log = log;

    public void Run(Action step, string what)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            var key = $"{what}|{ex.GetType().FullName}|{ex.Message}";
            _seen.TryGetValue(key, out var count);
            _seen[key] = ++count;
            if (count == 1)
            {
                _log.Exception(ex, what);
            }
            else if (count % ReportEvery == 0)
            {
                _log.Error($"{what}: the same {ex.GetType().Name} again ({count} frames so far): {ex.Message}");
            }
        }
    }
}
