using Farmstead.Engine;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The look of the game's screens: a warm farm palette (wood-brown panels with cream text, green to
/// go on, red to decline, amber for the second choice) and the text sizes that read well on a
/// 1280x720 screen. Every panel and HUD widget takes its colours and sizes from here.
/// </summary>
public static class UiStyle
{
    public static readonly Color Wood = Color.FromHex("#7A4A24");
    public static readonly Color WoodDark = Color.FromHex("#4A2A12");
    public static readonly Color WoodHeader = Color.FromHex("#5E3617");
    public static readonly Color Cream = Color.FromHex("#FFF3D6");
    public static readonly Color Gold = Color.FromHex("#FFD45C");
    public static readonly Color Ink = Color.FromHex("#2B1A0C");

    public static readonly Color Confirm = Color.FromHex("#2E7D32");
    public static readonly Color ConfirmEdge = Color.FromHex("#1B4D1E");
    public static readonly Color Decline = Color.FromHex("#B3261E");
    public static readonly Color DeclineEdge = Color.FromHex("#6E140F");
    public static readonly Color Secondary = Color.FromHex("#E8A33A");
    public static readonly Color SecondaryEdge = Color.FromHex("#8A5A12");

    /// <summary>HUD chips and buttons: dark translucent wood, so the farm shows through a little.</summary>
    public static readonly Color Hud = Color.FromHex("#2B1A0C").WithAlpha(0.82f);
    public static readonly Color HudEdge = Color.FromHex("#120A04").WithAlpha(0.6f);

    /// <summary>Dims the level behind a dialog; also stops clicks reaching the HUD under it.</summary>
    public static readonly Color Backdrop = Color.black.WithAlpha(0.6f);

    public static readonly Color Shadow = Color.black.WithAlpha(0.35f);

    public static readonly Color LampOff = Color.FromHex("#BDB6A8");
    public static readonly Color LampLow = Color.FromHex("#FFD45C");
    public static readonly Color LampHigh = Color.FromHex("#B8E4FF");

    public const int TitleSize = 46;
    public const int BodySize = 30;
    public const int ButtonTextSize = 28;
    public const int HudTextSize = 26;
    public const int CashTextSize = 32;
    public const int TimeTextSize = 40;

    /// <summary>Panel buttons; every button is at least 180x64 reference pixels.</summary>
    public const float ButtonWidth = 250f;
    public const float ButtonHeight = 72f;

    /// <summary>HUD pills (icon and label).</summary>
    public const float HudButtonWidth = 200f;
    public const float HudButtonHeight = 68f;

    /// <summary>Distance of the HUD from the screen edges.</summary>
    public const float Margin = 16f;
}
