using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenery;

/// <summary>
/// A house the player can pick in a scenery view: whether it is selected, the picture the house
/// information image shows for it, and the tint rule for its own material.
/// </summary>
public abstract class Houses : Component
{
    public bool selected;

    /// <summary>The house's information picture.</summary>
    public Sprite? houseSprite;

    /// <summary>The material's colour when the house started.</summary>
    public Color originalColor;

    /// <summary>The tint by day while selected.</summary>
    public Color selectedColor = new(0f, 1f, 0f, 1f);

    /// <summary>The house's own renderer.</summary>
    public MeshRenderer? r;

    /// <summary>Tinted only by day and only while selected; in every other case the house keeps its own colour.</summary>
    public void Selecting()
    {
        if (!r.IsAlive())
        {
            return;
        }

        r!.material.color = RequiredGameObjects.isDayTime && selected ? selectedColor : originalColor;
    }
}
