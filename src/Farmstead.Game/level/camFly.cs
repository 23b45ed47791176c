using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Glides the intro camera toward a marker, closing about a fifth of the remaining distance per
/// second of game time so it slows as it nears, until the intro clears <see cref="camFollow"/>.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class camFly : Component
#pragma warning restore CS8981
{
    /// <summary>The glide that started last; the intro stops it through here.</summary>
    public static camFly? instance;

    /// <summary>Target marker of the glide.</summary>
    public Transform? tempPos;

    /// <summary>Where the marker is put when the glide starts.</summary>
    public Transform? pos1;

    /// <summary>Glide on.</summary>
    public bool camFollow;

    protected override void Start()
    {
        if (tempPos.IsAlive() && pos1.IsAlive())
        {
            tempPos!.position = pos1!.position;
        }

        camFollow = true;
        instance = this;
    }

    protected override void Update()
    {
        if (!camFollow || !tempPos.IsAlive())
        {
            return;
        }

        var t = Mathf.Clamp01(0.2f * Time.deltaTime);
        transform.position = Vector3.Lerp(transform.position, tempPos!.position, t);
    }
}
