namespace Farmstead.Engine;

/// <summary>What the game asks of the application: quitting, opening addresses, its data folder.</summary>
public sealed class ApplicationState
{
    public bool QuitRequested { get; private set; }

    /// <summary>Where the settings store, logs and caches live.</summary>
    public string DataPath { get; set; } = "";

    /// <summary>False when another copy of the game holds the data folder: then nothing may be written there.</summary>
    public bool OwnsDataFolder { get; set; } = true;

    /// <summary>Set by the host or a package; without one an address is only logged.</summary>
    public Action<string>? UrlOpener { get; set; }

    public void Quit() => QuitRequested = true;
}
