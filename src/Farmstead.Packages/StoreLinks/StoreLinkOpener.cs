using System.Diagnostics;
using Farmstead.Engine;

namespace Farmstead.Packages.StoreLinks;

/// <summary>
/// Opens the game's store pages in the desktop's browser. The address goes to the system's opener
/// (xdg-open, open, explorer.exe) as one argument of a separate process, never through a shell, and
/// only for the schemes the game's links use: https, http and market. A desktop has no store app, so
/// a market link is opened as the store's web page. Nothing is returned or thrown: a refused address
/// or an opener that cannot start is written to the log and the game carries on.
/// </summary>
public sealed class StoreLinkOpener
{
    /// <summary>The web host that stands in for the store app on a desktop.</summary>
    public const string StoreWebHost = "play.google.com";

    private readonly Func<ProcessStartInfo, Process?> _startProcess;
    private readonly DesktopSystem _system;
    private readonly Log _log;

    public StoreLinkOpener(Log log, Func<ProcessStartInfo, Process?>? startProcess = null, DesktopSystem? system = null)
    {
        _log = log;
        _startProcess = startProcess ?? Process.Start;
        _system = system ?? CurrentSystem();
    }

    /// <summary>Makes <paramref name="world"/>'s "open an address" go through an opener of this system.</summary>
    public static void Install(World world, Func<ProcessStartInfo, Process?>? startProcess = null, DesktopSystem? system = null)
    {
        var opener = new StoreLinkOpener(world.Log, startProcess, system);
        world.Application.UrlOpener = opener.Open;
    }

    public static DesktopSystem CurrentSystem() =>
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? DesktopSystem.Linux
        : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS
        : OperatingSystem.IsWindows() ? DesktopSystem.Windows
        : DesktopSystem.Other;

    /// <summary>Opens <paramref name="address"/> if it is one the game may open.</summary>
    public void Open(string address)
    {
        var start = StartInfoFor(address, out var refusal);
        if (start is null)
        {
            _log.Warning($"Not opening address: {refusal}");
            return;
        }

        try
        {
            using var process = _startProcess(start);
            _log.Info($"Opened {start.ArgumentList[0]} with {start.FileName}");
        }
        catch (Exception ex)
        {
            _log.Error($"Could not start {start.FileName} to open {start.ArgumentList[0]}: {ex.Message}");
        }
    }

    /// <summary>The process that opens <paramref name="address"/>, or none with the reason in <paramref name="refusal"/>.</summary>
    public ProcessStartInfo? StartInfoFor(string? address, out string refusal)
    {
        var web = WebAddressFor(address, out refusal);
        if (web is null)
        {
            return null;
        }

        var program = _system switch
        {
            DesktopSystem.Linux => "xdg-open",
            DesktopSystem.MacOS => "open",
            DesktopSystem.Windows => "explorer.exe",
            _ => null,
        };
        if (program is null)
        {
            refusal = "this system has no known program to open addresses";
            return null;
        }

        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(web);
        return start;
    }

    /// <summary>The address to hand to a browser, or none when the game must not open it.</summary>
    internal static string? WebAddressFor(string? address, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(address) || address.Length > 2048)
        {
            refusal = "empty or overlong address";
            return null;
        }

        foreach (var ch in address)
        {
            if (char.IsControl(ch) || char.IsWhiteSpace(ch))
            {
                refusal = "the address holds spaces or control characters";
                return null;
            }
        }

        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            refusal = $"'{address}' is not an address";
            return null;
        }

        switch (uri.Scheme)
        {
            case "https":
            case "http":
                return uri.AbsoluteUri;
            case "market":
                return StorePageFor(uri, out refusal);
            default:
                refusal = $"the scheme '{uri.Scheme}' of '{address}' is not one the game opens";
                return null;
        }
    }

    private static string? StorePageFor(Uri market, out string refusal)
    {
        refusal = "";
        var path = market.Host switch
        {
            "details" => "/store/apps/details",
            "developer" => "/store/apps/developer",
            "dev" => "/store/apps/dev",
            "search" => "/store/search",
            _ => null,
        };
        if (path is null)
        {
            refusal = $"the store link '{market.OriginalString}' has no web page";
            return null;
        }

        return new UriBuilder(Uri.UriSchemeHttps, StoreWebHost) { Path = path, Query = market.Query.TrimStart('?') }.Uri.AbsoluteUri;
    }
}
