/*
 * Finds fonts by running a fontconfig tool and reading its tab-separated output. TryCreate probes
 * the tool once and is the only way to get an instance. FindFamily and FindCovering each build a
 * fontconfig pattern, pass it through Run, which turns a failed start, timeout or bad exit code
 * into null, and let Parse turn the text into matches. No state is kept between calls, so the same
 * question starts a new process each time.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Desktop.Text;

/// <summary>
/// Asks fontconfig through its command-line tools (<c>fc-match</c>, <c>fc-list</c>), started directly
/// with an argument list, never through a shell. Each answer costs a process start, which the font
/// catalogue pays once per family and per uncovered code point.
/// </summary>
internal sealed class FontconfigLocator : IFontLocator
{
    // fontconfig's weight scale: regular is 80, bold is 200.
    private const int BoldWeight = 200;
    private const int RegularWeight = 80;
    /// <summary>
    /// Field order and separators must stay in step with Parse, which splits on newline and tab and
    /// reads the fields by position.
    /// </summary>
    private const string Format = "%{family}\t%{file}\t%{index}\t%{weight}\n";
    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(5);

    private FontconfigLocator()
    {
    }

    /// <summary>Null when the tools are not installed or do not answer.</summary>
    public static FontconfigLocator? TryCreate()
    {
        var answer = Run("fc-match", "-f", "%{file}", "sans-serif");
        return string.IsNullOrWhiteSpace(answer) ? null : new FontconfigLocator();
    }

    public FontFile? FindFamily(string family, bool bold)
    {
        // For example, family "Noto Sans" with bold set gives "Noto Sans:weight=bold".
        var pattern = family + ":weight=" + (bold ? "bold" : "regular");
        foreach (var match in Parse(Run("fc-match", "-f", Format, pattern)))
        {
            // fc-match always answers with something; only an exact family counts as found.
            if (match.Families.Any(f => string.Equals(f.Trim(), family, StringComparison.OrdinalIgnoreCase)))
            {
                return match.File;
            }
        }

        return null;
    }

    public FontFile? FindCovering(int codepoint, bool bold)
    {
        // The charset pattern takes bare hexadecimal: code point 2325 becomes ":charset=915".
        var pattern = ":charset=" + codepoint.ToString("x", CultureInfo.InvariantCulture);
        // Equal scores fall back to ordinal path order, so the choice does not depend on the order
        // fc-list prints in.
        var best = Parse(Run("fc-list", "-f", Format, pattern))
            .OrderByDescending(m => Score(m, bold))
            .ThenBy(m => m.File.Path, StringComparer.Ordinal)
            .FirstOrDefault();
        return best?.File;
    }

    public void Dispose()
    {
    }

    /// <summary>
    /// Weight outranks the name: a bold "X Sans Mono" scores 4 + 2 - 1 = 5 when bold is asked, and
    /// 1 when it is not.
    /// </summary>
    private static int Score(Match match, bool bold)
    {
        var family = match.Families.Length > 0 ? match.Families[0] : string.Empty;
        var score = match.File.IsBold == bold ? 4 : 0;
        if (family.Contains("Sans", StringComparison.OrdinalIgnoreCase))
        {
            score += 2;
        }

        if (family.Contains("Mono", StringComparison.OrdinalIgnoreCase))
        {
            score -= 1;
        }

        return score;
    }

    private static IEnumerable<Match> Parse(string? output)
    {
        if (output is null)
        {
            yield break;
        }

        foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var fields = line.Split('\t');
            if (fields.Length < 4 || fields[1].Length == 0)
            {
                continue;
            }

            // A failed parse leaves index at 0, the first face in the file.
            _ = int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var index);
            // Variable fonts report a weight range ("[100 900]"); treat them as regular.
            var weight = int.TryParse(fields[3], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) ? w : RegularWeight;
            // One face can carry several comma-separated family names; FindFamily tries them all,
            // Score looks at the first.
            yield return new Match(fields[0].Split(','), new FontFile(fields[1], index, weight >= BoldWeight));
        }
    }

    private static string? Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Both pipes are drained while the tool runs; a tool that filled an unread pipe would
            // block and never exit.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(ToolTimeout))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private sealed record Match(string[] Families, FontFile File);
}
