namespace Farmstead.Engine.Physics;

/// <summary>
/// Two overlapping colliders, lower id first. The epochs tie the pair to one stay of each collider in the
/// simulation: once either leaves (disabled, deactivated, destroyed) the pair no longer matches, so it is
/// forgotten without Exit and a later overlap enters afresh.
/// </summary>
internal readonly record struct TriggerPair(Collider A, Collider B, int EpochA, int EpochB)
{
    public static TriggerPair Of(Collider x, Collider y) =>
        x.physicsId < y.physicsId ? new TriggerPair(x, y, x.disableEpoch, y.disableEpoch) : new TriggerPair(y, x, y.disableEpoch, x.disableEpoch);

    /// <summary>Both colliders are still in the simulation, in the same stay as when the pair formed.</summary>
    public bool IsCurrent => A.IsLive && B.IsLive && A.disableEpoch == EpochA && B.disableEpoch == EpochB;
}
