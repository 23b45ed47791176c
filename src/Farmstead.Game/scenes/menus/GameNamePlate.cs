using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;

namespace Farmstead.Game.Scenes;

/// <summary>The game's emblem over its name, the name gold on a dark plank: the splash's logo and the title graphic.</summary>
public static class GameNamePlate
{
    public const string GameName = "Farmstead";

    /// <summary>Builds "<paramref name="name"/>" under <paramref name="parent"/>, centred at <paramref name="offset"/>; <paramref name="scale"/> sizes it.</summary>
    public static RectTransform Build(string name, Component parent, Vector2 offset, float scale = 1f)
    {
        var size = new Vector2(560f, 420f) * scale;
        var root = Ui.CreateRect(name, parent, UiPlacement.At(UiAnchor.Center, offset, size, UiAnchor.Center));
        Ui.CreateImage("Emblem", root, UiPlacement.At(UiAnchor.Top, Vector2.Zero, new Vector2(300f, 300f) * scale, UiAnchor.Top), Color.white, GameAssets.Sprite("Emblem")).raycastTarget = false;
        var plank = Ui.CreateImage("NamePlank", root, UiPlacement.At(UiAnchor.Bottom, Vector2.Zero, new Vector2(560f, 130f) * scale, UiAnchor.Bottom), UiStyle.WoodDark, UiKit.PanelSprite);
        plank.raycastTarget = false;
        Ui.CreateImage("Face", plank, UiPlacement.Stretch(8f * scale, 8f * scale, 8f * scale, 12f * scale), UiStyle.WoodHeader, UiKit.PanelSprite).raycastTarget = false;
        var size2 = (int)MathF.Round(84f * scale);
        var shadow = UiKit.Label("NameShadow", plank, UiPlacement.Stretch(left: 20f, right: 16f, top: 4f * scale, bottom: 0f), GameName, size2, Color.black.WithAlpha(0.55f), bold: true);
        shadow.wrap = false;
        var title = UiKit.Label("GameName", plank, UiPlacement.Stretch(left: 16f, right: 20f, bottom: 4f * scale), GameName, size2, UiStyle.Gold, bold: true);
        title.wrap = false;
        return root;
    }
}
