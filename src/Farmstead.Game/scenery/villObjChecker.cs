using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Switches village groups off while the player's vehicle is far from them and on again when it
/// comes near: the animals within 200, the two house groups within 250, and the parked tractor as
/// far as the player can see. It checks on a slow timer in game time (2 seconds after it starts,
/// then every 5), so it rests while the game is paused.
/// </summary>
#pragma warning disable CS8981 // the checker keeps the lower-case name the village design uses
public sealed class villObjChecker : Component
#pragma warning restore CS8981
{
    public const string PlayerTag = "Player";
    public const float FirstCheckSeconds = 2f;
    public const float CheckEverySeconds = 5f;
    public const float AnimalsRange = 200f;
    public const float HousesRange = 250f;

    /// <summary>
    /// The player's camera rides this far behind and above the vehicle at most (the chase cameras
    /// keep within about 15 m), plus the tractor's own length: what the camera sees at the edge of
    /// its view can be that much farther from the vehicle than from the camera.
    /// </summary>
    public const float ViewerMargin = 40f;

    public GameObject? tractor;

    public GameObject? animals;

    public GameObject? house1;

    public GameObject? house2;

    /// <summary>
    /// How far from the player the parked tractor stays on: the farthest the player can see it,
    /// which is where the fog hides everything, or without fog the camera's far plane, each plus
    /// <see cref="ViewerMargin"/>. So a tractor the player can see is never switched off.
    /// </summary>
    public static float TractorRange()
    {
        var sight = RenderSettings.fog ? RenderSettings.fogEndDistance : Camera.main?.farClipPlane ?? 1000f;
        return sight + ViewerMargin;
    }

    public void Checker()
    {
        var player = GameObject.FindWithTag(PlayerTag);
        if (player is null)
        {
            return;
        }

        var at = player.transform.position;
        SetByRange(tractor, at, TractorRange());
        SetByRange(animals, at, AnimalsRange);
        SetByRange(house1, at, HousesRange);
        SetByRange(house2, at, HousesRange);
    }

    protected override void Start() => InvokeRepeating(nameof(Checker), FirstCheckSeconds, CheckEverySeconds);

    private static void SetByRange(GameObject? obj, Vector3 player, float range)
    {
        if (!obj.IsAlive())
        {
            return;
        }

        var near = Vector3.Distance(player, obj!.transform.position) <= range;
        if (obj.activeSelf != near)
        {
            obj.SetActive(near);
        }
    }
}
