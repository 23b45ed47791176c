using System.Diagnostics;
using System.Globalization;

namespace Farmstead.Desktop.Hosting;

/// <summary>The most memory the process has held at once (resident), for the frame statistics.</summary>
internal static class PeakMemory
{
    public static long Bytes()
    {
        try
        {
            // Linux keeps the high-water mark of resident memory; elsewhere the peak working set.
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                    return long.Parse(kb, CultureInfo.InvariantCulture) * 1024;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
        }

        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64;
    }
}
