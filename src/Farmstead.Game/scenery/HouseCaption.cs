using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Writes the house's name on the information picture's name plate, in the player's language: the
/// name of the picture shown, and nothing while no picture shows.
/// </summary>
public sealed class HouseCaption : Component
{
    /// <summary>The house information image whose picture this names.</summary>
    public Image? houseImage;

    public Text? caption;

    public LocalizedText? translation;

    private string? _shownName;

    protected override void LateUpdate()
    {
        if (!houseImage.IsAlive() || !caption.IsAlive())
        {
            return;
        }

        var picture = houseImage!.enabled ? houseImage.sprite : null;
        caption!.enabled = picture is not null;
        if (picture is not null && picture.name != _shownName)
        {
            _shownName = picture.name;
            if (translation.IsAlive())
            {
                translation!.SetTerm(picture.name);
            }
            else
            {
                caption.text = picture.name;
            }
        }
    }
}
