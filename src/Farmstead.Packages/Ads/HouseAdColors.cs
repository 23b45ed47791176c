using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>The house ads' look: the farm's greens and wheat on cream, over every game screen.</summary>
internal static class HouseAdColors
{
    /// <summary>Above every screen of the game.</summary>
    public const int SortingOrder = 30000;

    public static readonly Color Ink = Color.FromHex("#1F2A14");
    public static readonly Color Cream = Color.FromHex("#FFF6DC");
    public static readonly Color Wheat = Color.FromHex("#E8B54A");
    public static readonly Color Field = Color.FromHex("#4E7D2E");
    public static readonly Color Dim = new(0f, 0f, 0f, 0.8f);
}
