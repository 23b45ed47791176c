/*
 * Checks that the gear follows speed as a share of top speed, with a delay on shifting down, and
 * that rpm follows from the gear.
 */
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Packages.Vehicles;

public sealed class GearboxTests
{
    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(5f, 1, 0)]
    [InlineData(12f, 1, 1)]
    [InlineData(20f, 1, 2)]
    [InlineData(29f, 1, 3)]
    [InlineData(40f, 1, 4)]
    [InlineData(40f, -1, 0)]
    public void Gear_follows_the_share_of_top_speed(float speedKmh, int direction, int gear)
    {
        var box = new Gearbox();
        // A single update goes straight to the right gear, even from rest to the highest. Reverse
        // stays in gear 0 at any share tested.
        box.Update(speedKmh, 40f, direction);
        Assert.Equal(gear, box.currentGear);
    }

    [Fact]
    public void Shifting_down_waits_a_little_below_the_upshift_point()
    {
        var box = new Gearbox();
        box.Update(14.5f, 40f, 1);
        Assert.Equal(2, box.currentGear);
        // As shares of 40 the speeds are 0.3625, 0.3375 and 0.3. The middle one keeps the gear, so
        // a speed wavering around the shift point does not make it flip.
        box.Update(13.5f, 40f, 1);
        Assert.Equal(2, box.currentGear);
        box.Update(12f, 40f, 1);
        Assert.Equal(1, box.currentGear);
    }

    [Fact]
    public void Rpm_is_zero_with_the_engine_off_and_drops_after_an_upshift()
    {
        var box = new Gearbox();
        Assert.Equal(0f, box.Rpm(10f, 40f, 1f, engineRunning: false));
        box.Update(5.9f, 40f, 1);
        var nearTopOfFirst = box.Rpm(5.9f, 40f, 1f, true);
        // Rpm reads the gear set by the last Update, so each reading needs its own Update first.
        box.Update(6.1f, 40f, 1);
        var startOfSecond = box.Rpm(6.1f, 40f, 1f, true);
        Assert.True(startOfSecond < nearTopOfFirst);
        Assert.Equal(box.idleRpm, box.Rpm(0f, 40f, 0f, true));
    }
}
