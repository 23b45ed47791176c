namespace Farmstead.Packages.Vehicles;

/// <summary>What the driver asks for in one physics step: pedals 0..1, steering -1 (left) .. 1 (right).</summary>
public readonly record struct DriveCommand(float Gas, float Brake, float Steer, bool Handbrake, bool EngineRunning);
