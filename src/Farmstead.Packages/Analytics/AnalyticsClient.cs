using Farmstead.Engine;

namespace Farmstead.Packages.Analytics;

/// <summary>
/// The analytics client. It reports nothing over the network: every call is one JSON line in
/// <c>&lt;data folder&gt;/analytics.jsonl</c> with the event, its fields and the engine's clock, for the
/// team to read. The device identifier is a random value made on first use and kept in
/// <c>&lt;data folder&gt;/device-id</c>, so it stays the same from run to run.
/// </summary>
public static class AnalyticsClient
{
    public const string LogFileName = "analytics.jsonl";

    public const string DeviceIdFileName = "device-id";

    /// <summary>Reports the start of a run of the game.</summary>
    public static void OnStart(string productId, string channel) =>
        Session.Write("start", ("productId", productId), ("channel", channel));

    /// <summary>This installation's identifier (32 hexadecimal digits).</summary>
    public static string GetDeviceId() => Session.DeviceId;

    /// <summary>Files later reports under <paramref name="accountId"/>.</summary>
    public static void SetAccount(string accountId) => Session.Write("account", ("accountId", accountId));

    /// <summary>Reports the end of the run.</summary>
    public static void OnEnd() => Session.Write("end");

    private static AnalyticsSession Session =>
        WorldLocal<AnalyticsSession>.For(World.Current, static w => new AnalyticsSession(DataFolder.Of(w), w.Log, w.UtcNow, w.Application.OwnsDataFolder));
}
