using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "0Title", build scene 1: the farm at morning, and 0.3 s in the game's name and a big "Tap to
/// Start" button pop up together; the button leads to the main menu.
/// </summary>
public static class TitleScene
{
    public static void Build()
    {
        var screen = MenuFrame.Build(null, MenuFarmBackdrop.Yard);
        var title = GameNamePlate.Build("TitleGraphic", screen.Content, new Vector2(0f, -70f), 0.9f);
        UiMotion.PopIn(title.gameObject);
        title.gameObject.SetActive(false);

        var touch = UiKit.ConfirmButton("TouchBtn", screen.Content, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -70f), new Vector2(420f, 96f), UiAnchor.Bottom), "Tap to Start", "Play");
        UiMotion.PopIn(touch.gameObject, 0.15f);
        // The button's face breathes once it is up, calling for the press.
        screen.Anims.Add(UiKit.Pulse(touch.transform.Find("Face")!.gameObject, 0.05f, 1.4f));
        touch.gameObject.SetActive(false);

        var menu = new GameObject("Title").AddComponent<moveToMenu>();
        menu.title = title.gameObject;
        menu.touchBtn = touch.gameObject;
        touch.OnClick(menu.loadMenu);
        foreach (var pulse in screen.Anims)
        {
            pulse.enabled = true;
        }
    }
}
