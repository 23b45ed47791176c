using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// Hint of the load-wheat scene. Each visit flips the visit marker "secondloadTex" ("true" on a first
/// visit, "false" on the next, and so on from a main-menu start) and shows the first-visit or the
/// later-visit text for the saved crop.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class secondLoadText : Component
#pragma warning restore CS8981
{
    public const string FirstWheat = "Now Go and Load the\nWheat in Your Trolly.";
    public const string LaterWheat = "Now go and Load\nthe remaining Wheat.";
    public const string FirstCorn = "Now Go and Load the\nCorn in Your Trolly.";
    public const string LaterCorn = "Now go and Load\nthe remaining Corn";

    public Text? myText;

    protected override void Start()
    {
        var first = PlayerPrefs.GetString(PrefsKeys.SecondLoadTex) != PrefsValues.True;
        PlayerPrefs.SetString(PrefsKeys.SecondLoadTex, first ? PrefsValues.True : PrefsValues.False);
        var hint = SavedProgress.Crop switch
        {
            PrefsValues.Wheat => first ? FirstWheat : LaterWheat,
            PrefsValues.Corn => first ? FirstCorn : LaterCorn,
            _ => null,
        };

        // Any other crop keeps the text as authored.
        if (hint is not null && myText is not null)
        {
            myText.text = hint;
        }
    }
}
