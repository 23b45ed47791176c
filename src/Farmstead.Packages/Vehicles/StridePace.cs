namespace Farmstead.Packages.Vehicles;

/// <summary>
/// How one movement clip keeps time with the ground: at <see cref="GroundSpeed"/> metres per second
/// it plays at rate 1, faster or slower in proportion, never outside <see cref="MinRate"/> and
/// <see cref="MaxRate"/> (a slow trot is still a trot, not a slow-motion one).
/// </summary>
public sealed record StridePace(string Clip, float GroundSpeed, float MinRate = 0.6f, float MaxRate = 1.6f);
