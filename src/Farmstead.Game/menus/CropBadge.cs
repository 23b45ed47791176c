using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Menus;

/// <summary>Shows which crop's levels are on the screen: its picture and its name, from the saved crop.</summary>
public sealed class CropBadge : Component
{
    public Image? picture;

    public LocalizedText? caption;

    /// <summary>Pictures by crop value ("Wheat", "Corn", "rice", "cotton").</summary>
    public Dictionary<string, Sprite> pictures = new(StringComparer.Ordinal);

    /// <summary>The crop's English name for its stored value.</summary>
    public static string NameOf(string crop) => crop switch
    {
        PrefsValues.Corn => "Corn",
        PrefsValues.Rice => "Rice",
        PrefsValues.Cotton => "Cotton",
        _ => "Wheat",
    };

    protected override void Start()
    {
        var crop = SavedProgress.Crop;
        if (caption.IsAlive())
        {
            caption!.SetTerm(NameOf(crop));
        }

        if (picture.IsAlive() && pictures.TryGetValue(crop, out var sprite))
        {
            picture!.sprite = sprite;
        }
    }
}
