using System.Numerics;
using Farmstead.Engine;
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
    /// metres (x across, y along), turned <paramref name="yawDegrees"/>: a zone with its
    /// <see cref="detachChecker"/> and a bright ground marker, hidden until the field's come-back
    /// button shows it. It drives the level interface's <paramref name="detachButton"/> (bound here to
    /// the handler for <paramref name="kind"/>) and <paramref name="handPointer"/>.
    /// <para>
    /// The scene must still set on <see cref="DetachZoneParts.Checker"/>: <c>intstPanelGoGarage</c>
    /// (and bind its button to <c>gotItGarageBtnFtn</c>), <c>levelCompTrig</c> (the finish trigger),
    /// which <see cref="LevelFrame.Park"/> does;
    /// for <see cref="DetachKind.Cultivator"/> <c>cultivator_D</c> (the cultivator body); for
    /// <see cref="DetachKind.Cart"/> <c>cultivator_D</c> (the towed cart), <c>farmer</c>, <c>cart</c>
    /// and <c>cartRider</c>; for <see cref="DetachKind.Towed"/> optionally <c>backStick</c>,
    /// <c>backWheel1</c>, <c>backWheel2</c>, with a <see cref="backBodyDetach"/> on the towing rig.
    /// </para>
    /// </summary>
    public static DetachZoneParts Build(Vector3 centre, Vector2 size, float yawDegrees, DetachKind kind, Button detachButton, GameObject handPointer)
    {
        var zone = ZonePrefab.Build("DetachTrig", centre, size, yawDegrees, MarkerColor);
        var checker = zone.AddComponent<detachChecker>();
        Action handler = kind switch
        {
            DetachKind.Cultivator => checker.detachingBtnFtn,
            DetachKind.Cart => checker.detachingCartFtn,
            _ => checker.detachingBtnOtherAll,
        };
        detachButton.onClick.AddListener(handler);
        checker.detachBtn = detachButton.gameObject;
        checker.handPointPressDown = handPointer;
        zone.SetActive(false);
        return new DetachZoneParts(zone, checker);
    }
}
