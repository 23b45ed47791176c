using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Guide of the implement levels: arrows to the waiting implement, to the field, to the detach place
/// and to the parking place. The watering arrows are the exception: only the detach-place operation
/// touches them, and only to hide them.
/// </summary>
public sealed class ArrowGuide : GuideArrows
{
    public static ArrowGuide? instance;

    public GameObject? attachArrows;

    public GameObject? fieldArrows;

    public GameObject? unttachArrows;

    public GameObject? parkArrows;

    /// <summary>Arrows of the watering task; may be left empty. Not one of the sets the other operations switch.</summary>
    public GameObject? wateringArrows;

    public override IReadOnlyList<GameObject?> ArrowSets => [attachArrows, fieldArrows, unttachArrows, parkArrows];

    public void attachArrowsFtn() => ShowOnly(attachArrows);

    public void fieldArrowsFtn() => ShowOnly(fieldArrows);

    public void unAttachArrowsFtn()
    {
        ShowOnly(unttachArrows);
        if (wateringArrows is not null)
        {
            SceneObject.Hide(wateringArrows);
        }
    }

    public void parkArrowsFtn() => ShowOnly(parkArrows);

    protected override void Start() => instance = this;
}
