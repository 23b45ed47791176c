using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>The detach zone: where the player leaves the implement once the field work is done.</summary>
public static class DetachZonePrefab
{
    /// <summary>Colour of the zone's ground marker.</summary>
    public static readonly Color MarkerColor = Color.FromHex("#FFB300");

    /// <summary>
    /// Builds "DetachTrig" centred on <paramref name="centre"/> (on the ground), <paramref name="size"/>
    /// metres (x across, y along), turned <paramref name="yawDegrees"/>: a trigger volume with its
    /// <see cref="detachChecker"/> and a bright ground marker, hidden until the field's come-back
    /// button shows it. Its detach button "DetachBtn" and pointing hand "HandPointDetach" go under
    /// <paramref name="hud"/>, hidden, the button bound to the handler for <paramref name="kind"/>.
    /// <para>
    /// The scene must still set on <see cref="DetachZoneParts.Checker"/>: <c>intstPanelGoGarage</c>
    /// (and bind its button to <c>gotItGarageBtnFtn</c>), <c>levelCompTrig</c> (the finish trigger);
    /// for <see cref="DetachKind.Cultivator"/> <c>cultivator_D</c> (the cultivator body); for
    /// <see cref="DetachKind.Cart"/> <c>cultivator_D</c> (the towed cart), <c>farmer</c>, <c>cart</c>
    /// and <c>cartRider</c>; for <see cref="DetachKind.Towed"/> optionally <c>backStick</c>,
    /// <c>backWheel1</c>, <c>backWheel2</c>, with a <see cref="backBodyDetach"/> on the towing rig.
    /// </para>
    /// </summary>
    public static DetachZoneParts Build(Vector3 centre, Vector2 size, float yawDegrees, Component hud, DetachKind kind, Sprite? buttonSprite = null)
    {
        var zone = new GameObject("DetachTrig");
        zone.transform.position = centre;
        zone.transform.rotation = EulerAngles.ToQuaternion(0f, yawDegrees, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 2f, 0f);
        box.size = new Vector3(size.X, 5f, size.Y);
        var checker = zone.AddComponent<detachChecker>();
        GroundMarker.Build(zone.transform, size, MarkerColor);

        var button = Ui.CreateButton("DetachBtn", hud, UiPlacement.At(UiAnchor.Bottom, new Vector2(0f, -36f), new Vector2(230f, 80f)), "DETACH", Color.FromHex("#E65100"), Color.white, 32, buttonSprite);
        Action handler = kind switch
        {
            DetachKind.Cultivator => checker.detachingBtnFtn,
            DetachKind.Cart => checker.detachingCartFtn,
            _ => checker.detachingBtnOtherAll,
        };
        button.onClick.AddListener(handler);
        UiKit.Localise(button.GetComponentInChildren<Text>()!);
        button.gameObject.SetActive(false);

        // Beside the button's lower right corner, the finger pointing up at its edge; the button sits
        // low between the pedals so the implement behind the tractor stays in view.
        var hand = Ui.CreateImage("HandPointDetach", hud, UiPlacement.At(UiAnchor.Bottom, new Vector2(120f, -6f), new Vector2(90f, 90f)), Color.white, FarmWorkMaterials.HandPointer);
        hand.raycastTarget = false;
        hand.gameObject.SetActive(false);

        checker.detachBtn = button.gameObject;
        checker.handPointPressDown = hand.gameObject;
        zone.SetActive(false);
        return new DetachZoneParts(zone, checker, button, hand.gameObject);
    }
}
