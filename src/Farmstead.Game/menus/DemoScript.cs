using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Menus;

/// <summary>A developer's test of the colour fade: a "Start" button in the top left corner fades to <see cref="scene"/>.</summary>
public sealed class DemoScript : Component
{
    /// <summary>Speed factor of the demonstrated fade.</summary>
    public const float Damp = 0.5f;

    /// <summary>The scene the button fades to.</summary>
    public string scene = "";

    /// <summary>The colour of the fade.</summary>
    public Color loadToColor = Color.white;

    protected override void OnGUI()
    {
        if (Gui.Button(new Rect(0f, 0f, 100f, 30f), "Start"))
        {
            Initiate.Fade(scene, loadToColor, Damp);
        }
    }
}
