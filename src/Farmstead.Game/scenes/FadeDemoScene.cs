using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "FadeDemo", a developer scene after the game's own: the colour fade tried out. Its "Start"
/// button in the top left corner fades to amber, changes to the main menu and fades back in.
/// </summary>
public static class FadeDemoScene
{
    public const string Name = "FadeDemo";

    /// <summary>Where the demonstrated fade goes.</summary>
    public const string Target = GameScenes.MainMenu;

    public static readonly Color FadeColour = Color.FromHex("#E8A33A");

    public static void Build()
    {
        PersistentObjectsPrefab.Build();
        var canvas = Ui.CreateCanvas("FadeDemoCanvas");
        Ui.CreateImage("Sky", canvas, UiPlacement.Fill, Color.white, GameAssets.Sprite("DaySky")).raycastTarget = false;
        GameNamePlate.Build("FadeDemoLogo", canvas, new Vector2(0f, 0f), 0.8f);
        var demo = new GameObject("DemoScript").AddComponent<DemoScript>();
        demo.scene = Target;
        demo.loadToColor = FadeColour;
    }
}
