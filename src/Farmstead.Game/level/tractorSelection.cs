using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// Applies the chosen tractor colour when the level wakes, before any vehicle starts: the texture of
/// the shared tractor material and the body variant every vehicle picks when it first starts.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class tractorSelection : Component
#pragma warning restore CS8981
{
    /// <summary>
    /// Body variant of the chosen tractor: 1 (closed green body), 2 (blue body) or 3 (open body); 0
    /// until a colour was first applied. Static, so a level with an unknown colour keeps the last one.
    /// </summary>
    public static int witchCar;

    /// <summary>The material all tractor bodies share.</summary>
    public Material? tractorMaterial;

    public Texture2D? redtractor;

    public Texture2D? greentractor;

    protected override void Awake()
    {
        // Tested in this order; a colour not listed leaves texture and variant as they are.
        switch (PlayerPrefs.GetString(PrefsKeys.Tractor))
        {
            case PrefsValues.Red:
                Apply(redtractor, 1);
                break;
            case PrefsValues.Green:
                Apply(greentractor, 1);
                break;
            case PrefsValues.Orange:
                Apply(redtractor, 3);
                break;
            case PrefsValues.Blue:
                Apply(greentractor, 2);
                break;
        }
    }

    private void Apply(Texture2D? texture, int variant)
    {
        if (tractorMaterial is not null)
        {
            tractorMaterial.mainTexture = texture;
        }
        else
        {
            Debug.LogWarning($"{name}: no tractor material set; only the body variant changes");
        }

        witchCar = variant;
    }
}
