using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Tests.Scenes.Novice;

/// <summary>
/// What a player sees on the screen: only what the level's camera shows, inside the picture, in front
/// of the camera and not hidden behind a solid (the tractor's own body included). Things are known by
/// their look, the way a player knows them: the glowing guide markers, the red gate posts, the field's
/// soil, a zone's painted outline, the waiting implement.
/// </summary>
internal sealed class NoviceSight
{
    /// <summary>How far in from the edges of the picture a thing must be to be noticed, in pixels.</summary>
    private const float Margin = 12f;

    private readonly World world;
    private readonly List<MeshRenderer> _markers;
    private readonly List<MeshRenderer> _posts;
    private readonly Dictionary<string, GameObject?> _things = new();

    /// <summary>The level's look, taken in once: the marker arrows and the gate posts it can show.</summary>
    public NoviceSight(World world)
    {
        this.world = world;
        var renderers = world.Track<MeshRenderer>().ToList();
        _markers = renderers.Where(r => r.drawnMaterial.marker).ToList();
        _posts = renderers.Where(r => r.drawnMaterial.name == "Gate post").ToList();
    }

    /// <summary>Whether <paramref name="point"/> shows on the screen, not hidden by a solid in front of it.</summary>
    public bool Sees(Vector3 point)
    {
        var camera = Camera.main;
        if (camera is null)
        {
            return false;
        }

        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z < 0.5f || screen.X < Margin || screen.Y < Margin || screen.X > world.Screen.width - Margin || screen.Y > world.Screen.height - Margin)
        {
            return false;
        }

        var from = camera.transform.position;
        var way = point - from;
        var distance = way.Length();
        return !Physics.Raycast(from, way, out var hit, distance) || hit.distance > distance - 0.4f;
    }

    /// <summary>The guide markers on the screen: where each arrow stands on the ground and the way it points.</summary>
    public List<(Vector2 At, Vector2 Points)> Arrows()
    {
        var seen = new List<(Vector2, Vector2)>();
        var arrows = new HashSet<Transform>();
        foreach (var renderer in _markers)
        {
            // A marker arrow is drawn from a few glowing parts on one chevron; the chevron's parent stands on the ground.
            if (!renderer.isVisible || renderer.transform.parent?.parent is not { } arrow || !arrows.Add(arrow))
            {
                continue;
            }

            if (Sees(renderer.transform.parent.position))
            {
                var f = arrow.forward;
                seen.Add((new Vector2(arrow.position.X, arrow.position.Z), Vector2.Normalize(new Vector2(f.X, f.Z))));
            }
        }

        return seen;
    }

    /// <summary>Where the object called <paramref name="name"/> shows, when it is drawn and on the screen: the middle of what is drawn of it.</summary>
    public Vector2? Spot(string name)
    {
        if (!_things.TryGetValue(name, out var obj))
        {
            obj = world.AllObjects.FirstOrDefault(o => o.name == name);
            _things[name] = obj;
        }

        if (obj is null || !obj.activeInHierarchy)
        {
            return null;
        }

        var drawn = obj.GetComponentsInChildren<MeshRenderer>().Where(r => r.isVisible).ToList();
        if (drawn.Count == 0)
        {
            return null;
        }

        var bounds = drawn[0].bounds;
        foreach (var r in drawn.Skip(1))
        {
            bounds.Encapsulate(r.bounds.min);
            bounds.Encapsulate(r.bounds.max);
        }

        var middle = bounds.center;
        return Sees(new Vector3(middle.X, Math.Max(middle.Y, 0.3f), middle.Z)) ? new Vector2(middle.X, middle.Z) : null;
    }

    /// <summary>The ground the field's soil covers, seen from anywhere it shows.</summary>
    public (Vector2 Min, Vector2 Max)? Field()
    {
        if (!_things.TryGetValue("FieldSurface", out var surface))
        {
            surface = world.AllObjects.FirstOrDefault(o => o.name == "FieldSurface");
            _things["FieldSurface"] = surface;
        }

        var renderer = surface?.GetComponent<MeshRenderer>();
        if (renderer is null || !renderer.isVisible)
        {
            return null;
        }

        var b = renderer.bounds;
        return Sees(b.center) || Sees(new Vector3(b.min.X, 0f, b.min.Z)) || Sees(new Vector3(b.max.X, 0f, b.max.Z))
            ? (new Vector2(b.min.X, b.min.Z), new Vector2(b.max.X, b.max.Z))
            : null;
    }

    /// <summary>The middle of a gate whose two red posts both show.</summary>
    public Vector2? Gate()
    {
        var posts = _posts
            .Where(r => r.isVisible && Sees(r.bounds.center))
            .Select(r => new Vector2(r.transform.position.X, r.transform.position.Z))
            .ToList();
        for (var i = 0; i < posts.Count; i++)
        {
            for (var j = i + 1; j < posts.Count; j++)
            {
                var gap = Vector2.Distance(posts[i], posts[j]);
                if (gap > 4f && gap < 16f)
                {
                    return (posts[i] + posts[j]) / 2f;
                }
            }
        }

        return null;
    }
}
