using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>The level's finish: the parking place the player drives into once the farm work is done.</summary>
public static class FinishTriggerPrefab
{
    /// <summary>Colour of the parking marker.</summary>
    public static readonly Color MarkerColor = Color.FromHex("#43D15A");

    /// <summary>
    /// Builds "LevelCompTrig" centred on <paramref name="centre"/> (on the ground), <paramref name="size"/>
    /// metres (x across, y along), turned <paramref name="yawDegrees"/>: a zone with its
    /// <see cref="LevelComplete"/> and a green parking marker, hidden until the last farm-work panel
    /// (the park panel of the detach zone) shows it. Nothing else needs wiring; the player's vehicle
    /// must be tagged "Player" or "GameController" for the trigger to feel it.
    /// </summary>
    public static FinishTriggerParts Build(Vector3 centre, Vector2 size, float yawDegrees = 0f)
    {
        var trigger = ZonePrefab.Build("LevelCompTrig", centre, size, yawDegrees, MarkerColor, glowHeight: 4f);
        var complete = trigger.AddComponent<LevelComplete>();
        trigger.SetActive(false);
        return new FinishTriggerParts(trigger, complete);
    }
}
