using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The part every towed or mounted implement shares (seed drill, sprayer, water tank): hanging on
/// a rig's tractor on a joint that the detach lets go, and waiting on the farm to be hitched. The
/// implement's own prefab gives its shape and builds its model on the root made here.
/// </summary>
public static class TowedImplementPrefab
{
    /// <summary>Largest swing of a trailed implement either side of the tractor, in degrees.</summary>
    public const float TrailerSwing = 80f;

    /// <summary>The tractor's hitch point in its own space.</summary>
    public static readonly Vector3 TractorHitch = new(0f, TractorModel.HitchHeight, -TractorModel.HitchBack);

    /// <summary>
    /// Hangs the implement "<paramref name="name"/>" behind <paramref name="tractor"/> (a rig's
    /// vehicle with its rigid body, at its resting pose): a root object tagged <paramref name="workTag"/> with a rigid body joined to
    /// the tractor by <paramref name="joint"/>, its work box (a trigger) and its solid, its model by
    /// <paramref name="buildModel"/>. It is shown with the rig (a <see cref="ShowWithRig"/> on the
    /// tractor); the rig's <see cref="backBodyDetach"/> on the tractor holds the joint, and once let go
    /// the implement stands where it was left.
    /// </summary>
    public static TowedImplementParts Hitch(GameObject tractor, string name, string workTag, TowJoint joint, ImplementShape shape, Action<GameObject> buildModel)
    {
        var vehicle = tractor.transform;
        var root = new GameObject(name) { tag = workTag };
        var rotation = vehicle.rotation;
        root.transform.SetPositionAndRotation(vehicle.TransformPoint(TractorHitch) - Vector3.Transform(shape.Hitch, rotation), rotation);
        buildModel(root);
        ModelKit.CastShadows(root);

        var body = root.AddComponent<Rigidbody>();
        body.mass = 900f;
        body.useGravity = false;
        body.drag = 2f;
        var work = ZonePrefab.AddTo(root, shape.Work.Center, shape.Work.Size);
        ModelKit.Solid(ModelKit.Group(root, name + "Solid"), shape.Solid.Center, shape.Solid.Size);

        var tractorBody = tractor.GetComponent<Rigidbody>()!;
        var detach = tractor.AddComponent<backBodyDetach>();
        Joint held;
        if (joint == TowJoint.Trailer)
        {
            var trailer = TowHitch.Attach(tractorBody, body, TractorHitch, shape.Hitch);
            trailer.angularYMotion = ConfigurableJointMotion.Limited;
            trailer.angularYLimit = TrailerSwing;
            detach.joint = trailer;
            held = trailer;
        }
        else
        {
            body.constraints |= RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
            var fixedJoint = root.AddComponent<FixedJoint>();
            fixedJoint.connectedBody = tractorBody;
            detach.fixJoint = fixedJoint;
            held = fixedJoint;
        }

        var stand = root.AddComponent<StandWhenReleased>();
        stand.joint = held;
        stand.groundHeight = 0f;

        (tractor.GetComponent<ShowWithRig>() ?? tractor.AddComponent<ShowWithRig>()).parts.Add(root);
        root.SetActive(false);
        return new TowedImplementParts(root, body, held, detach, work);
    }

    /// <summary>
    /// The implement "<paramref name="name"/>" waiting to be hitched, its hitch point over
    /// <paramref name="hitchAt"/> (on the ground) and facing <paramref name="heading"/> (the way a
    /// tractor hitched to it would face), standing on the ground, tagged
    /// <paramref name="attachTag"/> with a trigger a little larger than its work box so the bare
    /// tractor's <see cref="AttachChecker"/> feels the touch. It stays a root object: the attachment
    /// hides the whole hierarchy of the touched collider.
    /// </summary>
    public static GameObject Waiting(string name, string attachTag, Vector3 hitchAt, float heading, ImplementShape shape, Action<GameObject> buildModel)
    {
        var root = new GameObject(name) { tag = attachTag };
        var rotation = EulerAngles.ToQuaternion(0f, heading, 0f);
        var flat = new Vector3(shape.Hitch.X, 0f, shape.Hitch.Z);
        root.transform.SetPositionAndRotation(new Vector3(hitchAt.X, 0f, hitchAt.Z) - Vector3.Transform(flat, rotation), rotation);
        buildModel(root);
        ModelKit.CastShadows(root);
        ZonePrefab.AddTo(root, shape.Work.Center, shape.Work.Size + new Vector3(0.6f, 0.6f, 0.6f));
        return root;
    }

    /// <summary>Where the tractor of the hitched rig stands for an implement waiting with its hitch over <paramref name="hitchAt"/> facing <paramref name="heading"/>.</summary>
    public static Vector3 RigStart(Vector3 hitchAt, float heading) =>
        new Vector3(hitchAt.X, 0f, hitchAt.Z) + Vector3.Transform(new Vector3(0f, 0f, TractorModel.HitchBack), EulerAngles.ToQuaternion(0f, heading, 0f));
}
