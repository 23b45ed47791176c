namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Automatic gearbox: the gear follows the speed as a share of the top speed, with a little hysteresis
/// so it does not hunt between two gears. Gears 0 and 1 are the low gears (the horse trots in them);
/// 2 and up are for faster driving (the horse gallops). Reverse always uses gear 0.
/// </summary>
public sealed class Gearbox
{
    /// <summary>Shares of the top speed at which gears 1, 2, 3, ... engage going up.</summary>
    public float[] upshiftShares = [0.15f, 0.35f, 0.55f, 0.75f];

    /// <summary>How far below an upshift share the box drops back down.</summary>
    public float hysteresis = 0.04f;

    public float idleRpm = 800f;

    public float maxRpm = 2600f;

    public int currentGear { get; private set; }

    public int GearCount => upshiftShares.Length + 1;

    /// <summary>Picks the gear for a speed in km/h (either direction) against a top speed in km/h.</summary>
    public void Update(float speedKmh, float maxSpeedKmh, int direction)
    {
        if (direction < 0 || maxSpeedKmh <= 0f)
        {
            currentGear = 0;
            return;
        }

        var share = MathF.Abs(speedKmh) / maxSpeedKmh;
        var gear = currentGear;
        while (gear < upshiftShares.Length && share >= upshiftShares[gear])
        {
            gear++;
        }

        while (gear > 0 && share < upshiftShares[gear - 1] - hysteresis)
        {
            gear--;
        }

        currentGear = gear;
    }

    /// <summary>Engine speed for the dashboard: climbs through each gear's band and drops on an upshift.</summary>
    public float Rpm(float speedKmh, float maxSpeedKmh, float throttle, bool engineRunning)
    {
        if (!engineRunning)
        {
            return 0f;
        }

        var share = maxSpeedKmh > 0f ? Math.Clamp(MathF.Abs(speedKmh) / maxSpeedKmh, 0f, 1f) : 0f;
        var low = currentGear == 0 ? 0f : upshiftShares[Math.Min(currentGear, upshiftShares.Length) - 1];
        var high = currentGear < upshiftShares.Length ? upshiftShares[currentGear] : 1f;
        var band = high > low ? Math.Clamp((share - low) / (high - low), 0f, 1f) : 1f;
        // A revving engine at a standstill still shows some of the pedal.
        var load = MathF.Max(band, Math.Clamp(throttle, 0f, 1f) * 0.3f);
        return idleRpm + ((maxRpm - idleRpm) * load);
    }
}
