using Farmstead.Engine;

namespace Farmstead.Packages;

/// <summary>The folder the packages keep their files in: the world's data folder, else the user's.</summary>
internal static class DataFolder
{
    public static string Of(World world) =>
        string.IsNullOrEmpty(world.Application.DataPath) ? SettingsStore.DefaultDataFolder() : world.Application.DataPath;
}
