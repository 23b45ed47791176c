/*
 * Builds the menu screen where the player picks a way to steer, and wires it to one
 * controlSelection component. Build creates the frame and that component, then calls Card once per
 * entry of Modes and hands the resulting ticks, animations and loading overlay to the component.
 * Presses go to the component's handlers; this code only sets the state the screen opens with.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Assets;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>
/// "3.2controlSelection": three cards for the ways to steer (tilt, the steering wheel, the arrow
/// buttons), the chosen one ticked, and Play, which raises the loading overlay with its progress
/// bar while the level loads. Back returns to the level selection.
/// </summary>
public static class ControlSelectionScene
{
    private static readonly Vector2 CardSize = new(300f, 330f);

    /// <summary>What each mode means on a desktop, under its name.</summary>
    public static readonly IReadOnlyList<(string Name, string Icon, string Label, string Hint)> Modes =
    [
        ("TiltBtn", "Tilt", "Tilt", "Steer with the left and right keys"),
        ("SteeringBtn", "Wheel", "Steering", "Drag the steering wheel"),
        ("ButtonsBtn", "Pads", "Buttons", "Press the arrow buttons"),
    ];

    /// <summary>
    /// The component is created before any button because the buttons are given its methods as
    /// their handlers.
    /// </summary>
    public static void Build()
    {
        var screen = MenuFrame.Build("Select Control", MenuFarmBackdrop.Field);
        var control = new GameObject("controlSelection").AddComponent<controlSelection>();
        MenuFrame.Back(screen, control.BackBtnFtn);
        MenuFrame.Next(screen, "Play", control.nextBtnFtn, "PlayBtn");

        // Matched to Modes by index, so both must keep the same order; a fourth mode without a
        // handler here would fail with an index out of range.
        Action[] handlers = [control.TiltBtnFtn, control.SteeringBtnFtn, control.ButtonsBtnFtn];
        var ticks = new GameObject[Modes.Count];
        for (var i = 0; i < Modes.Count; i++)
        {
            var (name, icon, label, hint) = Modes[i];
            // Card centres fall at -340, 0 and 340; with cards 300 wide that leaves gaps of 40.
            // The 1 is the middle index of three cards.
            var card = Card(screen.Content, name, icon, label, hint, (i - 1) * 340f, handlers[i]);
            ticks[i] = card.Tick;
            control.uiAnims.Add(UiMotion.PopIn(card.Root, 0.1f * i));
        }

        // The first tick is left on, so the screen opens with Tilt marked.
        ticks[1].SetActive(false);
        ticks[2].SetActive(false);
        (control.tiltTick, control.steerTick, control.buttonsTick) = (ticks[0], ticks[1], ticks[2]);

        var (loading, bar) = MenuFrame.Loading(screen, "loadingimg", withBar: true);
        control.loadingimg = loading;
        control.progressSlider = bar;
        control.uiAnims.AddRange(screen.Anims);
    }

    private readonly record struct ModeCard(GameObject Root, GameObject Tick);

    private static ModeCard Card(Component parent, string name, string icon, string label, string hint, float x, Action onPress)
    {
        // The root takes its name from the button's, so "TiltBtn" gives "TiltCard", and holds both
        // button and tick.
        var root = Ui.CreateRect(name.Replace("Btn", "Card", StringComparison.Ordinal), parent, UiPlacement.At(UiAnchor.Center, new Vector2(x, 10f), CardSize, UiAnchor.Center));
        var button = Ui.CreateButton(name, root, UiPlacement.Fill, null, UiStyle.WoodDark, sprite: UiKit.PanelSprite);
        var face = Ui.CreateImage("Face", button, UiPlacement.Stretch(8f, 8f, 8f, 8f), UiStyle.Wood, UiKit.PanelSprite);
        // The face covers the button except for a rim of 8, so it must let presses through.
        face.raycastTarget = false;
        // Makes the button's state changes show on the face instead of the darker rim.
        button.targetGraphic = face;
        var disc = Ui.CreateImage("IconDisc", face, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 22f), new Vector2(150f, 150f), UiAnchor.Top), UiStyle.WoodDark, GameAssets.Sprite("RoundButton"));
        disc.raycastTarget = false;
        Ui.CreateImage("Icon", disc, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(110f, 110f), UiAnchor.Center), Color.white, UiKit.Icon(icon)).raycastTarget = false;
        // Measured down the face, the disc spans 22 to 172, the name 186 to 234 and the hint 236
        // to 306, within a face height of 330 - 16 = 314.
        UiKit.Fitted(UiKit.Label("Name", face, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 186f), new Vector2(270f, 48f), UiAnchor.Top), label, 36, UiStyle.Gold, bold: true));
        UiKit.Body("Hint", face, UiPlacement.At(UiAnchor.Top, new Vector2(0f, 236f), new Vector2(260f, 70f), UiAnchor.Top), hint).fontSize = 24;
        button.OnClick(onPress);

        // The tick sits on the card's corner and stays within the gap to the next card.
        var tick = Ui.CreateImage(name.Replace("Btn", "Tick", StringComparison.Ordinal), root, UiPlacement.At(UiAnchor.TopRight, new Vector2(-4f, -12f), new Vector2(68f, 68f), UiAnchor.Center), UiStyle.Confirm, GameAssets.Sprite("RoundButton"));
        // The tick overlaps the button's corner, so it too must not catch presses.
        tick.raycastTarget = false;
        Ui.CreateImage("Icon", tick, UiPlacement.At(UiAnchor.Center, Vector2.Zero, new Vector2(48f, 48f)), Color.white, UiKit.Icon("Tick")).raycastTarget = false;
        return new ModeCard(root.gameObject, tick.gameObject);
    }
}
