/*
 * Looks options up by exact name in the raw argument array, where the first match counts, and
 * works out the medians the benchmarks print.
 */
using System.Globalization;

namespace Farmstead.Bench.Render;

/// <summary>The benchmarks' "--name value" arguments.</summary>
internal static class BenchArgs
{
    /// <summary>
    /// A missing, unreadable, zero or negative value gives the fallback, so with a positive
    /// fallback callers can divide by the result.
    /// </summary>
    public static int Int(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) && v > 0 ? v : fallback;
    }

    public static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    public static bool Flag(string[] args, string name) => Array.IndexOf(args, name) >= 0;

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        // An even count averages the middle two: 1, 2, 4, 9 gives 3.
        return sorted.Length == 0 ? double.NaN : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
