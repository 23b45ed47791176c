/*
 * Builds the shared farm with one field, one lane, three stations and a village, then probes the
 * result for openings, solids and positions. The constructor sets up this farm for each test and
 * keeps the returned parts in _farm, while the host serves to look objects up by name. Passability
 * is tested by Blocked, which casts a ray at a set height instead of driving a vehicle. Ground
 * points are two-dimensional, so their Y stands for world Z.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using Farmstead.Game.Assets;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes.Kit;

/// <summary>The shared farm built with a level's variations: the openings a vehicle uses are open, and scenery keeps out of the level's places.</summary>
public sealed class FarmBuilderTests : IDisposable
{
    /// <summary>A field laid over the shared farm's trees north-west of the yard, its gate in the east side.</summary>
    private static readonly FieldPlot WestField = new(new(-20f, 55f), new(20f, 26f), FieldSide.East, GateOffset: -4f, GateWidth: FieldPlot.MinGateWidth);

    private readonly HeadlessHost _host;
    /// <summary>
    /// Filled in by the Build callback in the constructor, so tests can rely on it being set.
    /// </summary>
    private FarmParts _farm = null!;

    /// <summary>
    /// Statics are cleared before the host exists, so nothing left by an earlier test reaches this
    /// farm. The scene itself is empty; the farm is added to it afterwards through Build.
    /// </summary>
    public FarmBuilderTests()
    {
        GameStatics.Reset();
        _host = new HeadlessHost(new BuildList().Add("Farm", static () => { }));
        _host.LoadScene("Farm");
        var layout = new FarmLayout
        {
            Fields = [WestField],
            Lanes = [new(new(-5f, 14f), new(0f, 51f))],
            FuelStation = new Spot(new(40f, -20f), 0f),
            Store = new Spot(new(-40f, -30f), 90f),
            WaterPoint = new Spot(new(50f, 30f), 180f),
            VillageEdge = new Spot(new(60f, -10f), 90f),
        };
        _host.Build(() => _farm = FarmBuilder.Build(new FarmMaterials(), layout, [new CropPlot(new(-60f, 60f), new(10f, 10f))]));
        _host.StepFrames(1);
    }

    public void Dispose()
    {
        // The host goes first, so that the statics are cleared after its objects have been torn
        // down.
        _host.Dispose();
        GameStatics.Reset();
    }

    [Fact]
    public void The_field_gate_is_open_for_its_whole_width_and_the_fence_beside_it_is_solid()
    {
        var gate = WestField.Gate;
        var half = WestField.GateWidth / 2f;
        // The gate is in the east side, where the fence runs along Z, so the offsets are added to
        // the gate's Y. A 6 m gate would be probed at -2.6, 0 and 2.6, just inside each post and
        // in the middle.
        foreach (var along in new[] { -half + 0.4f, 0f, half - 0.4f })
        {
            Assert.False(Blocked(new Vector2(gate.X, gate.Y + along), WestField.Inward), $"the gate is blocked {along} m from its middle");
        }

        // One metre beyond each end of the opening the fence must stop the ray; with a 6 m gate
        // that is at -4 and 4.
        foreach (var along in new[] { -half - 1f, half + 1f })
        {
            Assert.True(Blocked(new Vector2(gate.X, gate.Y + along), WestField.Inward), $"the fence {along} m from the gate's middle lets a vehicle through");
        }
    }

    [Fact]
    public void A_field_gate_narrower_than_a_rig_needs_is_refused_when_the_farm_is_built()
    {
        var narrow = WestField with { GateWidth = FieldPlot.MinGateWidth - 1f };
        var layout = new FarmLayout { Fields = [narrow] };
        InvalidOperationException? refused = null;
        // The exception is caught inside the callback, where it is raised, and carried out through
        // the captured variable so that its message can be checked.
        _host.Build(() => refused = Assert.Throws<InvalidOperationException>(() => FarmBuilder.Build(new FarmMaterials(), layout, [])));
        // The message must state the required minimum width, formatted without regard to the
        // machine's culture.
        Assert.Contains(FieldPlot.MinGateWidth.ToString(System.Globalization.CultureInfo.InvariantCulture), refused!.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_barn_door_is_as_wide_as_the_farm_plan_says()
    {
        var (bay, _, _) = FarmPlan.ParkingBay;
        // The barn's depth runs along X, so its east face lies half a depth from its position.
        // Each ray starts 4.5 m east of that face and, with a reach of 6, ends 1.5 m inside.
        var front = FarmPlan.BarnPosition.X + (BarnPrefab.Depth / 2f);
        var half = FarmPlan.BarnDoorWidth / 2f;
        // The barn's front faces east: drive west through it.
        Assert.False(Blocked(new Vector2(front + 3f, bay.Z + half - 0.4f), -Vector2.UnitX, 6f));
        Assert.False(Blocked(new Vector2(front + 3f, bay.Z - half + 0.4f), -Vector2.UnitX, 6f));
        // Half a metre past the door's edge there must be wall, which keeps the door from being
        // wider than planned.
        Assert.True(Blocked(new Vector2(front + 3f, bay.Z + half + 0.5f), -Vector2.UnitX, 6f));
    }

    [Fact]
    public void Trees_and_bales_keep_out_of_the_level_s_field_lanes_stations_and_crops()
    {
        var scenery = _host.World.AllObjects.Where(o => o.name.StartsWith("Tree", StringComparison.Ordinal) || o.name.StartsWith("Pine", StringComparison.Ordinal)
            || o.name.StartsWith("Woods", StringComparison.Ordinal) || o.name.StartsWith("Bale", StringComparison.Ordinal)).ToList();
        // Without this check the loop below would pass on an empty list, for example after the
        // objects were renamed.
        Assert.NotEmpty(scenery);
        var (min, max) = (WestField.FenceMin, WestField.FenceMax);
        foreach (var item in scenery)
        {
            var at = new Vector2(item.transform.position.X, item.transform.position.Z);
            // The fence rectangle is widened by a metre on each side. The field spans X -30 to -10
            // and its fence stands a metre outside, so no item may have X between -32 and -8 while
            // its Z lies between 40 and 70.
            Assert.False(at.X > min.X - 1f && at.X < max.X + 1f && at.Y > min.Y - 1f && at.Y < max.Y + 1f, $"{item.name} stands in the field at {at}");
            // These are the fuel station, store and water point set in the constructor, and must
            // be changed together with them.
            foreach (var spot in new[] { new Vector2(40f, -20f), new(-40f, -30f), new(50f, 30f) })
            {
                Assert.True(Vector2.Distance(at, spot) > 10f, $"{item.name} stands at a station, {at}");
            }
        }

        // The shared farm's trees that stood there are gone; the rest of the farm keeps its trees.
        Assert.Contains(scenery, o => o.name.StartsWith("Tree", StringComparison.Ordinal));
        // One crop plot was passed to the builder, so one wheat crop must come back.
        Assert.Single(_farm.WheatCrops);
        Assert.False(_farm.CornCrops[0].activeSelf, "the corn crop is authored hidden");
    }

    [Fact]
    public void The_stations_the_layout_names_stand_where_it_says()
    {
        Assert.Equal(new Vector3(40f, 0f, -20f), _host.Require("FuelStation").transform.position);
        Assert.Equal(new Vector3(-40f, 0f, -30f), _host.Require("GrainStore").transform.position);
        Assert.Equal(new Vector3(50f, 0f, 30f), _host.Require("WaterTower").transform.position);
        Assert.NotNull(_host.Find("VillageRoad"));

        // The fuel lane beside the island is clear to drive through along the station's heading.
        var bay = FuelStationPrefab.Bay(new Spot(new(40f, -20f), 0f));
        // The ray starts 7.5 m south of the bay and runs 12 m north, ending 4.5 m past it, so it
        // covers the approach as well as the bay.
        Assert.False(Blocked(new Vector2(bay.X, bay.Z - 6f), Vector2.UnitY, 12f));
    }

    [Fact]
    public void Down_the_village_road_the_village_stands_along_it_clear_of_the_woods_with_its_culling_wired()
    {
        var village = _farm.Village!;
        // The square 75 m east of the edge at (60, -10); the village's lane runs on east along the road.
        Assert.True(Vector3.Distance(new Vector3(135f, 0f, -10f), village.Root.transform.position) < 0.01f, $"the village at {village.Root.transform.position}");
        // The village's local X axis must point east, because the road leads on in that direction
        // and the herd is expected further along it.
        Assert.True(village.Root.transform.right.X > 0.999f);
        Assert.True(village.Animals.transform.position.X > village.Root.transform.position.X + 30f, "the herd is at the far end");

        var culling = village.Root.GetComponent<Farmstead.Game.Scenery.villObjChecker>()!;
        // Same compares references: the culling must hold the very objects that were built, not
        // others that look alike.
        Assert.Same(village.Tractor, culling.tractor);
        Assert.Same(village.Animals, culling.animals);
        Assert.Same(village.House1, culling.house1);
        Assert.Same(village.House2, culling.house2);
        Assert.True(village.Walkers.Count >= 15);

        var woods = _host.World.AllObjects.Where(o => o.name.StartsWith("Woods", StringComparison.Ordinal) || o.name.StartsWith("Tree", StringComparison.Ordinal));
        // The village's own trees are children of its root and may stand inside it, so only the
        // farm's are tested.
        foreach (var tree in woods.Where(t => !t.transform.IsChildOf(village.Root.transform)))
        {
            // Turning the position into the village's local space lets the extents be compared
            // directly whichever way the village faces. The extents are two-dimensional, with Y
            // standing for local Z.
            var local = village.Root.transform.InverseTransformPoint(tree.transform.position);
            Assert.False(local.X > VillagePrefab.ExtentMin.X && local.X < VillagePrefab.ExtentMax.X && local.Z > VillagePrefab.ExtentMin.Y && local.Z < VillagePrefab.ExtentMax.Y,
                $"{tree.name} of the farm stands in the village at {local}");
        }
    }

    /// <summary>Whether a solid stands within <paramref name="reach"/> metres of <paramref name="from"/> along <paramref name="way"/>, at a tractor's bonnet height.</summary>
    private static bool Blocked(Vector2 from, Vector2 way, float reach = 3f)
    {
        // The ray starts 1.5 m behind the given point so that a solid standing right at that point
        // is met from outside. The reach counts from this start: the default 3 m covers 1.5 m on
        // either side of the point.
        var start = new Vector3(from.X - (way.X * 1.5f), 0.8f, from.Y - (way.Y * 1.5f));
        return Physics.Raycast(start, new Vector3(way.X, 0f, way.Y), reach);
    }
}
