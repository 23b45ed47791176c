using Farmstead.Engine;
using Farmstead.Engine.Physics;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Level;

/// <summary>
/// The spray of a sprayer's nozzles or a water tank's spray bar, on the implement: it shows while the
/// implement is in a field zone that still counts work and the vehicle moves fast enough for the
/// work to count, and (for a tank) while there is water left; it stops when the field is done.
/// </summary>
public sealed class WorkingSpray : Component
{
    /// <summary>The spray objects, shown and hidden together.</summary>
    public List<GameObject> jets = [];

    /// <summary>For a water tank: no water, no spray.</summary>
    public TankWater? tank;

    private int _stepsSinceField = int.MaxValue;
    private bool _shown = true;

    /// <summary>Whether the spray shows now.</summary>
    public bool spraying => _shown;

    protected override void Start() => Show(false);

    protected override void FixedUpdate()
    {
        if (_stepsSinceField < int.MaxValue)
        {
            _stepsSinceField++;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetComponent<LandChecker>() is not null)
        {
            _stepsSinceField = 0;
        }
    }

    protected override void Update()
    {
        var vehicle = Vehicle.ActiveVehicle;
        var moving = vehicle.IsAlive() && vehicle!.speed > LandChecker.MinWorkingSpeed;
        var wet = tank is null || !tank.IsAlive() || tank.level > 0f;
        Show(_stepsSinceField <= 1 && !LandChecker.goBackToGarage && moving && wet);
    }

    private void Show(bool on)
    {
        if (_shown == on)
        {
            return;
        }

        _shown = on;
        foreach (var jet in jets)
        {
            SceneObject.Set(jet, on);
        }
    }
}
