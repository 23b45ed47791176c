using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>"0Splash", build scene 0: the game's logo over a morning sky for three seconds, then the title.</summary>
public static class SplashScene
{
    public static void Build()
    {
        var screen = MenuFrame.Build(null, null);
        Ui.CreateImage("SplashSky", screen.Backdrop, UiPlacement.Fill, Color.white, GameAssets.Sprite("DaySky")).raycastTarget = false;
        var logo = GameNamePlate.Build("SplashLogo", screen.Content, new Vector2(0f, -10f));
        UiMotion.PopIn(logo.gameObject, 0.15f);
        new GameObject("Splash").AddComponent<AAA>();
    }
}
