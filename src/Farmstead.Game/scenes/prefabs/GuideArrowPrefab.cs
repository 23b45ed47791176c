using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using static Farmstead.Game.Assets.ModelKit;

namespace Farmstead.Game.Scenes;

/// <summary>
/// Sets of glowing guide arrows that hover over the ground and bob one after the other, pointing the
/// way to the next goal. A set is one root object (the parent of its arrows) that the level's guide
/// shows or hides.
/// </summary>
public static class GuideArrowPrefab
{
    /// <summary>Height of an arrow's middle above the ground.</summary>
    public const float HoverHeight = 1.2f;

    /// <summary>
    /// Nose-up tilt of an arrow, in degrees: lying flat it would be seen edge-on from the chase camera
    /// a few lengths back; tilted, its face turns toward a driver coming up behind it.
    /// </summary>
    public const float Tilt = -35f;

    /// <summary>Size of an arrow against its modelled one, so it still reads from down the lane.</summary>
    public const float Scale = 1.25f;

    /// <summary>The arrow set called <paramref name="name"/> along <paramref name="route"/>: one arrow on each of its arrow points, pointing the way on.</summary>
    public static GameObject Set(string name, Route route, FarmMaterials m, bool shown) => Set(name, route.ArrowPlacements(), m, shown);

    /// <summary>
    /// A set called <paramref name="name"/> with one arrow per point: ground position (X, Z) and the
    /// heading it points along, in degrees (0 points to +Z, 90 to +X).
    /// </summary>
    public static GameObject Set(string name, IReadOnlyList<(Vector2 At, float Heading)> arrows, FarmMaterials m, bool shown)
    {
        var set = new GameObject(name);
        for (var i = 0; i < arrows.Count; i++)
        {
            var (at, heading) = arrows[i];
            var arrow = Group(set, $"{name}Arrow{i + 1}", new Vector3(at.X, 0f, at.Y), new Vector3(0f, heading, 0f));
            var chevron = Group(arrow, "Chevron", new Vector3(0f, HoverHeight, 0f), new Vector3(Tilt, 0f, 0f));
            chevron.transform.localScale = new Vector3(Scale, Scale, Scale);
            Box(chevron, "Shaft", new Vector3(0f, 0f, -0.55f), new Vector3(0.55f, 0.18f, 1.3f), m.GuideArrow);
            Cone(chevron, "Head", new Vector3(0f, 0f, 0.55f), 1.4f, 1.0f, m.GuideArrow, new Vector3(90f, 0f, 0f)).transform.localScale = new Vector3(1.4f, 1.0f, 0.25f);
            var bob = chevron.AddComponent<GuideArrowBob>();
            // Each arrow a little behind the one before, so a row of them ripples towards the goal.
            bob.phase = -0.15f * i;
        }

        set.SetActive(shown);
        return set;
    }
}
