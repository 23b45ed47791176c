/*
 * Fixes the transform conventions other code relies on: angles in degrees, forward along +Z at
 * rest, positive yaw turning right and positive pitch looking down. The tests set a pose, then
 * read back angles, directions or positions, also through a parent and through scale. Near
 * compares vectors with a tolerance because rotations introduce rounding.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;

namespace Farmstead.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Measures the distance between the whole vectors, not each component, and the tolerance
    /// itself already fails.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// The first three numbers are set and the last three expected, each brought into 0 to 360: -5
    /// becomes 355, 450 becomes 90 and 360 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -5f, 0f, 0f, 355f)]
    [InlineData(-90f, 0f, 0f, 270f, 0f, 0f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, -180f, 0f, 0f, 180f, 0f)]
    [InlineData(30f, 45f, 60f, 30f, 45f, 60f)]
    [InlineData(0f, 360f, 0f, 0f, 0f, 0f)]
    public void Euler_angles_read_back_normalised(float x, float y, float z, float ex, float ey, float ez)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(ex, ey, ez), t.eulerAngles, 0.01f);
        // The upper bound makes sure a full turn reads as 0, never as 360, even after rounding.
        Assert.All([t.eulerAngles.X, t.eulerAngles.Y, t.eulerAngles.Z], a => Assert.InRange(a, 0f, 359.999f));
    }

    [Fact]
    public void Yaw_turns_forward_to_the_right_and_pitch_looks_down()
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.forward);
        t.eulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, t.forward);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Parenting_with_and_without_keeping_the_world_pose(bool keep)
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("c").transform;
        child.position = new Vector3(1, 2, 3);

        child.SetParent(parent, keep);

        if (keep)
        {
            Near(new Vector3(1, 2, 3), child.position);
        }
        else
        {
            // The same numbers now count as local. Local +X points along world -Z here, so with
            // the parent at x = 10 the result is (10 + 3, 2, 0 - 1).
            Near(new Vector3(1, 2, 3), child.localPosition);
            // Local (1,2,3) under a parent turned right by 90 degrees: local +Z points along world +X.
            Near(new Vector3(13, 2, -1), child.position);
        }

        // The child's world height is 2 in both cases, so raising the parent by 5 must give 7
        // whichever way it was attached.
        parent.position += new Vector3(0, 5, 0);
        Assert.Equal(7f, child.position.Y, 3);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_Rotate_adds_local_yaw()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(0, 0, 0);
        t.LookAt(new Vector3(5, 0, 5));
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), t.forward);
        // Equal X and Z offsets mean a yaw of 45 degrees, and the further 45 below brings it to
        // 90.
        Assert.Equal(45f, t.eulerAngles.Y, 2);

        t.Rotate(new Vector3(0, 45, 0));
        Assert.Equal(90f, t.eulerAngles.Y, 2);
    }

    [Fact]
    public void TransformPoint_and_inverse_round_trip_with_scale()
    {
        var t = new GameObject("t").transform;
        t.position = new Vector3(3, 1, -2);
        t.eulerAngles = new Vector3(10, 70, 5);
        // Uneven scale combined with rotation makes the order matter: the inverse has to undo
        // position, then rotation, then scale.
        t.localScale = new Vector3(2, 3, 0.5f);
        var p = new Vector3(0.3f, -1f, 4f);
        Near(p, t.InverseTransformPoint(t.TransformPoint(p)));
    }
}
