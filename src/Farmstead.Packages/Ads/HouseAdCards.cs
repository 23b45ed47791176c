namespace Farmstead.Packages.Ads;

/// <summary>What the house ads advertise: the game's own features, one card after another.</summary>
internal static class HouseAdCards
{
    public static IReadOnlyList<(string Title, string Body)> All { get; } =
    [
        ("New tractors in the garage", "Green, blue and orange tractors are waiting. Earn cash in the fields and drive one home!"),
        ("Grow corn", "Finish the wheat levels to unlock corn, then hire workers to pick it twice as fast."),
        ("Harness the horse", "Ride the horse and cart across the farm and bring the harvest in the old way."),
        ("Keep the farm running", "Fill up at the fuel station, water the fields from the tank and park in the barn at night."),
    ];
}
