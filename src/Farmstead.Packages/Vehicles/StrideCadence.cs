using Farmstead.Engine;
using Farmstead.Engine.Animation;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// Keeps a legged vehicle's steps in time with the ground: each listed clip of its
/// <see cref="Animation"/> plays at the rate that the vehicle's ground speed asks of it (the speed
/// at which one play-through is one stride over the ground plays it at rate 1), within the clip's
/// limits, so the hooves neither slide nor scrabble. Clips not listed (standing about) play at their
/// own pace.
/// </summary>
public sealed class StrideCadence : Component
{
    /// <summary>The vehicle whose ground speed sets the pace.</summary>
    public Vehicle? vehicle;

    /// <summary>The clips whose rate follows the speed.</summary>
    public Animation? animation;

    public List<StridePace> paces = new();

    /// <summary>The rate a clip plays at for a ground speed in m/s (either direction).</summary>
    public static float RateFor(StridePace pace, float groundSpeed)
    {
        if (!(pace.GroundSpeed > 0f))
        {
            return 1f;
        }

        return Math.Clamp(MathF.Abs(groundSpeed) / pace.GroundSpeed, pace.MinRate, pace.MaxRate);
    }

    protected override void Update()
    {
        if (!vehicle.IsAlive() || !animation.IsAlive())
        {
            return;
        }

        var groundSpeed = vehicle!.forwardSpeed;
        foreach (var pace in paces)
        {
            if (animation!.GetClip(pace.Clip) is not null)
            {
                animation[pace.Clip].speed = RateFor(pace, groundSpeed);
            }
        }
    }
}
