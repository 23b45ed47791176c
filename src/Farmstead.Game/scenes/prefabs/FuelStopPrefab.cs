using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The fuel stations' zones over the pump lane of the farm's fuel station (<see cref="FuelStationPrefab.Bay"/>),
/// outlined on the ground so the player sees where to stop: the paid station (<see cref="FuelingTractor"/>)
/// and the timed one (<see cref="FuelingTractor1"/>). They drive the level interface's widgets they are given.
/// </summary>
public static class FuelStopPrefab
{
    public static readonly Color MarkerColor = Color.FromHex("#FF8A3D");

    /// <summary>
    /// The whole paid station of a level at <paramref name="station"/>: the buy-fuel dialog and the
    /// fuelling panel with its ring on the HUD's dialog layer, the zone, and the come-back panel
    /// "comeBackInstPanel" with <paramref name="comeBackText"/>, which reveals the frame's finish and
    /// swaps <paramref name="forwardArrows"/> for <paramref name="reverseArrows"/>.
    /// </summary>
    public static FuelingTractor BuildPaidStation(LevelFrame frame, Spot station, GameObject forwardArrows, GameObject reverseArrows, string comeBackText)
    {
        var dialog = FuelDialogPrefab.Build(frame.Hud.DialogLayer);
        var fuelling = FuelingPanelPrefab.Build(frame.Hud.DialogLayer, withRing: true);
        var fuel = BuildPaid(station, dialog, fuelling, frame.Finish.Trigger, forwardArrows, reverseArrows);
        // With the tank full the pump lane's outline goes, so it no longer calls the player back.
        var outline = fuel.transform.Find("Marker")?.gameObject;
        fuel.comeBackInstPanel = frame.DialogStep("comeBackInstPanel", comeBackText, fuel.gotitToComeBack, () => outline?.SetActive(false)).Root;
        return fuel;
    }

    /// <summary>
    /// The whole timed station of a level at <paramref name="station"/>: its countdown ring under the
    /// HUD's countdown, the fuelling panel low on the screen, and the zone.
    /// </summary>
    public static FuelingTractor1 BuildTimedStation(LevelFrame frame, Spot station)
    {
        var ring = FuelRingPrefab.Build(RectTransform.Of(frame.Hud.GamePlayGUI), "fuelTrigImg", UiPlacement.At(UiAnchor.Top, new Vector2(0f, 96f), new Vector2(130f, 130f), UiAnchor.Top));
        var fuelling = FuelingPanelPrefab.Build(frame.Hud.InstructionLayer, withRing: false);
        return BuildTimed(station, ring, fuelling);
    }

    /// <summary>
    /// "FuelingTrig" with a <see cref="FuelingTractor"/> wired to the <paramref name="dialog"/> (its
    /// buttons bound), the <paramref name="panel"/> and its ring, the level's <paramref name="finish"/>
    /// and the two arrow sets. Its own box is the collider switched off once the vehicle stands at
    /// the pump. The scene still gives it its come-back panel (<c>comeBackInstPanel</c>, whose button
    /// calls <c>gotitToComeBack</c>).
    /// </summary>
    public static FuelingTractor BuildPaid(Spot station, FuelDialog dialog, FuelingPanel panel, GameObject finish, GameObject forwardArrows, GameObject reverseArrows)
    {
        var zone = ZonePrefab.Build("FuelingTrig", FuelStationPrefab.Bay(station), FuelStationPrefab.BaySize, station.Heading, MarkerColor, glowHeight: 2f);
        var fuel = zone.AddComponent<FuelingTractor>();
        FuelDialogPrefab.Wire(dialog, fuel);
        fuel.fuelingPanel = panel.Root;
        fuel.fuelBar = panel.FuelBar;
        fuel.fuelTrigImg = panel.Ring;
        fuel.levelCompTrigger = finish;
        fuel.forwardArros = forwardArrows;
        fuel.reverseArrows = reverseArrows;
        fuel.patrolTrig = zone.GetComponent<BoxCollider>();
        return fuel;
    }

    /// <summary>"FuelingTrig" with a <see cref="FuelingTractor1"/> wired to the countdown <paramref name="ring"/> and the <paramref name="panel"/>.</summary>
    public static FuelingTractor1 BuildTimed(Spot station, GameObject ring, FuelingPanel panel)
    {
        var zone = ZonePrefab.Build("FuelingTrig", FuelStationPrefab.Bay(station), FuelStationPrefab.BaySize, station.Heading, MarkerColor, glowHeight: 2f);
        var fuel = zone.AddComponent<FuelingTractor1>();
        fuel.fuelTrigImg = ring;
        fuel.fuelingPanel = panel.Root;
        fuel.fuelBar = panel.FuelBar;
        return fuel;
    }
}
