using System.Runtime.CompilerServices;
using Farmstead.Engine;

namespace Farmstead.Packages;

/// <summary>
/// State a package keeps for one running world, as a real package keeps it for one process: every
/// headless test host (and so every "run" of the game) gets its own, and it goes away with the world.
/// </summary>
internal static class WorldLocal<T> where T : class
{
    private static readonly ConditionalWeakTable<World, T> Table = new();

    /// <summary>The state of <paramref name="world"/>, made by <paramref name="create"/> on first use.</summary>
    public static T For(World world, Func<World, T> create) => Table.GetValue(world, w => create(w));

    public static T? Peek(World world) => Table.TryGetValue(world, out var value) ? value : null;
}
