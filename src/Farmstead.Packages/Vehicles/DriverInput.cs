namespace Farmstead.Packages.Vehicles;

/// <summary>The player's driving request of one moment: pedals 0..1, steering -1..1, handbrake.</summary>
public readonly record struct DriverInput(float Gas, float Brake, float Steer, bool Handbrake);
