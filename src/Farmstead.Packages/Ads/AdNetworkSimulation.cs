using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>The running world's <see cref="AdSimulationSettings"/>, as the game and its tests reach them.</summary>
public static class AdNetworkSimulation
{
    public static AdSimulationSettings Settings => For(World.Current);

    /// <summary>The world's settings: those of the data folder's ads.json where it gives them, else the defaults.</summary>
    public static AdSimulationSettings For(World world) =>
        WorldLocal<AdSimulationSettings>.For(world, static w => AdSimulationSettings.Load(Path.Combine(DataFolder.Of(w), AdIdentifiers.FileName), w.Log));

    public static float FillRate
    {
        get => Settings.FillRate;
        set => Settings.FillRate = value;
    }

    public static float LoadLatencySeconds
    {
        get => Settings.LoadLatencySeconds;
        set => Settings.LoadLatencySeconds = value;
    }

    public static bool ForceFailure
    {
        get => Settings.ForceFailure;
        set => Settings.ForceFailure = value;
    }

    /// <summary>Waits until the bridge thread has raised every event handed to it; false on time-out.</summary>
    public static bool WaitForBridge(TimeSpan timeout) => AdBridge.Shared.WaitIdle(timeout);
}
