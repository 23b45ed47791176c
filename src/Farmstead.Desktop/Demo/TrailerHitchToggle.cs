using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Desktop.Demo;

/// <summary>
/// The drive demo's hitch button: releases the towed trailer, and hitches it again once the tractor
/// has backed up close to it (re-hitching from afar would snap the trailer across the yard).
/// </summary>
internal sealed class TrailerHitchToggle : Component
{
    /// <summary>How close (metres, on the ground) the two hitch points must be to couple again.</summary>
    public const float CoupleReach = 1.5f;

    public Rigidbody? tractor;
    public Rigidbody? trailer;
    public ConfigurableJoint? joint;
    public Farmstead.Engine.UI.Text? caption;

    public bool IsHitched => joint.IsAlive() && joint!.connectedBody is not null;

    /// <summary>The button's handler.</summary>
    public void Toggle()
    {
        if (tractor is null || trailer is null)
        {
            return;
        }

        if (IsHitched)
        {
            TowHitch.Release(joint);
            Debug.Log($"Drive: trailer released at {Describe(trailer.transform.position)}");
        }
        else if (HitchGap() <= CoupleReach)
        {
            joint = TowHitch.Attach(tractor, trailer, DriveRigs.TractorHitch, DriveRigs.TrailerHitch);
            Debug.Log("Drive: trailer hitched");
        }
        else
        {
            Debug.Log($"Drive: back up to the trailer to hitch it ({HitchGap():0.0} m away)");
        }

        Refresh();
    }

    protected internal override void Start() => Refresh();

    protected internal override void Update()
    {
        if (!IsHitched)
        {
            Refresh();
        }
    }

    private float HitchGap()
    {
        var a = tractor!.transform.TransformPoint(DriveRigs.TractorHitch);
        var b = trailer!.transform.TransformPoint(DriveRigs.TrailerHitch);
        return new Vector2(a.X - b.X, a.Z - b.Z).Length();
    }

    private void Refresh()
    {
        if (caption is null)
        {
            return;
        }

        caption.text = IsHitched ? "Release trailer"
            : HitchGap() <= CoupleReach ? "Hitch trailer"
            : "Trailer: back up";
    }

    private static string Describe(Vector3 p) => FormattableString.Invariant($"({p.X:0.0}, {p.Z:0.0})");
}
