using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenes;

/// <summary>Moves a material's texture along at a steady rate, so falling water runs and spray drifts.</summary>
public sealed class TextureScroll : Component
{
    public Material? material;

    /// <summary>Texture repeats per second, along u and v.</summary>
    public Vector2 speed;

    protected override void Update()
    {
        if (material is null)
        {
            return;
        }

        var offset = material.mainTextureOffset + (speed * Time.deltaTime);
        material.mainTextureOffset = new Vector2(offset.X - MathF.Floor(offset.X), offset.Y - MathF.Floor(offset.Y));
    }
}
