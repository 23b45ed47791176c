using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>What one house ad advertises, and the tractor and crop its picture shows.</summary>
internal sealed record HouseAdCard(string Title, string Body, Color Paint, Color Crop);

/// <summary>What the house ads advertise: the game's own features, one card after another.</summary>
internal static class HouseAdCards
{
    private static readonly Color Wheat = Color.FromHex("#E8B54A");
    private static readonly Color Corn = Color.FromHex("#F2D03B");
    private static readonly Color Grass = Color.FromHex("#6BAA3A");

    public static IReadOnlyList<HouseAdCard> All { get; } =
    [
        new("New tractors in the garage", "Green, blue and orange tractors are waiting. Earn cash in the fields and drive one home!", Color.FromHex("#2F8F3A"), Wheat),
        new("Grow corn", "Finish the wheat levels to unlock corn, then hire workers to pick it twice as fast.", Color.FromHex("#D9442B"), Corn),
        new("Harness the horse", "Ride the horse and cart across the farm and bring the harvest in the old way.", Color.FromHex("#2D6FD1"), Grass),
        new("Keep the farm running", "Fill up at the fuel station, water the fields from the tank and park in the barn at night.", Color.FromHex("#EE8A1E"), Wheat),
    ];
}
