using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Every selectable house carries one: it finds the house's renderer, remembers the colour of its
/// material, and applies the selection tint every frame.
/// </summary>
public sealed class Residential : Houses
{
    protected override void Start()
    {
        r = GetComponent<MeshRenderer>();
        if (r is not null)
        {
            originalColor = r.material.color;
        }
    }

    protected override void Update() => Selecting();
}
