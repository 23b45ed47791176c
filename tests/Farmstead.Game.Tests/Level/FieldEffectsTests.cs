/*
 * Checks the pieces that change how a field looks, each on bare objects rather than a built level.
 * The usual path is that Host.Build creates a component and sets its fields, a frame is stepped so
 * that it starts, an operation is called, and the objects are examined after more frames or time.
 * AddSpawner and BuildPatches hold the set-ups shared by the spawner tests and the patch-swap
 * tests. Wet and worked patches carry different tags, and the swap tests rely on that to see that
 * an operation clears one kind and leaves the other.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Tests.Level;

/// <summary>The field overlays, the waterfall, the patch spawner and the swaps of patches for the whole worked field.</summary>
public sealed class FieldEffectsTests : IDisposable
{
    private readonly FarmWorkFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Each name selects an arm in the three switches of the theory below. A name without an arm of
    /// its own would fall through to the water arm, so a new overlay needs an arm in all three.
    /// </summary>
    public static TheoryData<string> Overlays => new() { "spray", "seed", "water" };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void Each_overlay_registers_when_it_starts_and_its_operations_show_and_hide_its_overlay_object(string kind)
    {
        // Starts hidden, so being shown after the first operation is a change the effect itself
        // made.
        var overlay = _f.AddObject("Overlay", shown: false);
        FieldEffect effect = null!;
        _f.Host.Build(() =>
        {
            var host = new GameObject("Effect");
            effect = kind switch
            {
                "spray" => Wire(host.AddComponent<sprayEffect>(), e => e.sprayLand = overlay),
                "seed" => Wire(host.AddComponent<seedEffect>(), e => e.seedLand = overlay),
                _ => Wire(host.AddComponent<waterEffect>(), e => e.waterLand = overlay),
            };
        });
        _f.Host.StepFrames(1);

        // The static instance members have different types, so they are read through their common
        // base, Component, to allow one identity check.
        Component? registered = kind switch
        {
            "spray" => sprayEffect.instance,
            "seed" => seedEffect.instance,
            _ => waterEffect.instance,
        };
        Assert.Same(effect, registered);

        // The operations have a different name in each class while the test holds only the
        // FieldEffect base, so each arm casts back and hands over a matching show and hide pair.
        var (show, hide) = kind switch
        {
            "spray" => ((Action)((sprayEffect)effect).landSprayActive, (Action)((sprayEffect)effect).landSprayDeactive),
            "seed" => (((seedEffect)effect).landSeedActive, ((seedEffect)effect).landSeedDeactive),
            _ => (((waterEffect)effect).landWaterActive, ((waterEffect)effect).landWaterDeactive),
        };
        show();
        Assert.True(overlay.activeSelf);
        hide();
        Assert.False(overlay.activeSelf);
    }

    [Fact]
    public void The_waterfall_hides_2_s_of_game_time_after_the_call_and_a_stopped_game_holds_it()
    {
        var fall = _f.AddObject("WaterFall");
        waterEffect effect = null!;
        _f.Host.Build(() => effect = Wire(new GameObject("Water").AddComponent<waterEffect>(), e => e.waterFall = fall));
        _f.Host.StepFrames(1);

        effect.tankWaterDeactive();
        LevelPause.StopTime();
        // Host time passes here while game time is stopped. Four seconds is twice the delay, so a
        // hide counted in host time would already have happened.
        _f.Host.StepSeconds(4f);
        Assert.True(fall.activeSelf);

        LevelPause.RunTime();
        // 1.9 s and then 0.15 s make 2.05 s of running game time since the call, which places the
        // two checks just before and just after the 2 s mark.
        _f.StepGameSeconds(1.9f);
        Assert.True(fall.activeSelf);
        _f.StepGameSeconds(0.15f);
        Assert.False(fall.activeSelf);
    }

    [Fact]
    public void A_second_call_within_the_2_s_schedules_a_second_hide()
    {
        var fall = _f.AddObject("WaterFall");
        waterEffect effect = null!;
        _f.Host.Build(() => effect = Wire(new GameObject("Water").AddComponent<waterEffect>(), e => e.waterFall = fall));
        _f.Host.StepFrames(1);

        effect.tankWaterDeactive();
        _f.StepGameSeconds(1f);
        effect.tankWaterDeactive();
        // 1 + 1.05 = 2.05 s have passed since the first call, so its hide has struck on time: the
        // repeat call at 1 s did not postpone it.
        _f.StepGameSeconds(1.05f);
        Assert.False(fall.activeSelf);

        // Shown again by hand at 2.05 s. The second call's hide falls due at 1 + 2 = 3 s and
        // strikes before the check at 3.05 s, so showing the waterfall again does not cancel a
        // hide that is still pending.
        fall.SetActive(true);
        _f.StepGameSeconds(1f);
        Assert.False(fall.activeSelf);
    }

    [Fact]
    public void Clearing_after_spraying_removes_every_wet_patch_and_shows_nothing_in_their_place()
    {
        var (wet, worked, change, whole) = BuildPatches();

        change.removeSprayTex();
        // Gives the removal a frame to take effect before IsAlive is read.
        _f.Host.StepFrames(1);

        Assert.All(wet, p => Assert.False(p.IsAlive()));
        Assert.All(worked, p => Assert.True(p.IsAlive()));
        // The count still stands at three once the patches are gone, so entries in this collection
        // must not be taken for live objects.
        Assert.Equal(wet.Count, change.sprayObj.Count);
        Assert.False(whole.activeSelf);
    }

    /// <summary>
    /// Sprayed and watered patches share the WaterFields tag, which is why both operations clear
    /// the same set. They differ in the collection they fill and in whether the whole field is
    /// shown afterwards.
    /// </summary>
    [Fact]
    public void Clearing_after_watering_removes_the_same_patches_and_shows_the_watered_field()
    {
        var (wet, _, change, whole) = BuildPatches();

        change.ChangeWaterTex();
        _f.Host.StepFrames(1);

        Assert.All(wet, p => Assert.False(p.IsAlive()));
        Assert.Equal(wet.Count, change.waterObj.Count);
        Assert.True(whole.activeSelf);
    }

    [Fact]
    public void The_whole_cultivated_field_replaces_the_cultivators_patches_and_leaves_wet_ones()
    {
        var (wet, worked, _, _) = BuildPatches();
        var field = _f.AddObject("WholeCultivatedField", shown: false);
        CultTextChange change = null!;
        // A component separate from the waterSprayTexChange that BuildPatches also makes. That one
        // is not called in this test, so the swap is the work of CultTextChange alone.
        _f.Host.Build(() => change = Wire(new GameObject("Field").AddComponent<CultTextChange>(), c => c.wholeCultLand = field));

        change.ChangeTexture();
        _f.Host.StepFrames(1);

        Assert.True(field.activeSelf);
        Assert.All(worked, p => Assert.False(p.IsAlive()));
        Assert.All(wet, p => Assert.True(p.IsAlive()));
        Assert.Equal(worked.Count, change.CultClone.Count);
    }

    [Fact]
    public void The_spawner_leaves_each_patch_where_it_is_without_a_parent_so_a_moving_spawner_leaves_a_trail()
    {
        var spawner = AddSpawner(new Vector3(3f, 1f, 5f), 30f);
        var patches = new List<GameObject>();
        // CFields is a factory that supplies the object for each spawn. Recording what it returns
        // lets the test follow the patches in the order they were laid.
        spawner.CFields = () =>
        {
            var patch = new GameObject("Patch");
            patches.Add(patch);
            return patch;
        };

        spawner.intsCFieldsFTn();
        // Moves the carrier, and the spawner follows as its child. The first patch must stay at z
        // = 5 while the second appears at z = 7; a patch parented to the spawner would have moved
        // along.
        spawner.transform.parent!.position += new Vector3(0f, 0f, 2f);
        spawner.intsCFieldsFTn();

        Assert.Equal(2, patches.Count);
        Assert.All(patches, p => Assert.Null(p.transform.parent));
        // No surfaceHeight is set in this test, so the patches keep the spawner's own height of 1.
        AssertNear(new Vector3(3f, 1f, 5f), patches[0].transform.position);
        AssertNear(new Vector3(3f, 1f, 7f), patches[1].transform.position);
        Assert.Equal(30f, patches[0].transform.eulerAngles.Y, 0.05f);
        Assert.Same(spawner, instCFields.instance);
    }

    [Fact]
    public void Laid_on_a_surface_patches_lie_flat_at_its_height_keep_the_heading_and_climb_through_their_layers()
    {
        // Starts 0.8 m up and tilted by 12 degrees, so a patch that merely copied the spawner's
        // pose would fail both the height and the flatness checks.
        var spawner = AddSpawner(new Vector3(0f, 0.8f, 0f), 30f, tilt: 12f);
        spawner.surfaceHeight = 0.05f;
        spawner.layerLift = 0.01f;
        spawner.layerCount = 3;
        var patches = new List<GameObject>();
        spawner.CFields = () =>
        {
            var patch = new GameObject("Patch");
            patches.Add(patch);
            return patch;
        };

        for (var i = 0; i < 4; i++)
        {
            spawner.intsCFieldsFTn();
        }

        // Patch i, counted from 0, lies at 0.05 + (i mod 3) * 0.01, so the fourth returns to the
        // lowest layer. Rounding removes float noise before the exact comparison.
        Assert.Equal([0.05f, 0.06f, 0.07f, 0.05f], patches.Select(p => MathF.Round(p.transform.position.Y, 4)));
        var flat = patches[0].transform.eulerAngles;
        Assert.Equal(0f, flat.X, 0.05f);
        Assert.Equal(0f, flat.Z, 0.05f);
        Assert.Equal(30f, flat.Y, 0.05f);
    }

    [Fact]
    public void A_spawner_without_a_template_leaves_nothing_and_warns_once()
    {
        var spawner = AddSpawner(Vector3.Zero, 0f);
        spawner.intsCFieldsFTn();
        spawner.intsCFieldsFTn();
        Assert.Equal(0, spawner.spawnedCount);
        // Two calls must leave exactly one matching log entry, so a level with a missing template
        // does not flood the log.
        Assert.Single(_f.Host.Log.Recent, e => e.Message.Contains("no patch template", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts the pose on a carrier and hangs the spawner under it with no offset of its own, since
    /// SetParent with false keeps the local pose. Tests can then move the carrier through the
    /// spawner's parent, as an implement would move it.
    /// </summary>
    private instCFields AddSpawner(Vector3 at, float yaw, float tilt = 0f)
    {
        instCFields spawner = null!;
        _f.Host.Build(() =>
        {
            var carrier = new GameObject("Implement");
            carrier.transform.position = at;
            carrier.transform.eulerAngles = new Vector3(tilt, yaw, 0f);
            var spawnerObject = new GameObject("PatchSpawner");
            spawnerObject.transform.SetParent(carrier.transform, false);
            spawner = spawnerObject.AddComponent<instCFields>();
        });
        _f.Host.StepFrames(1);
        return spawner;
    }

    /// <summary>
    /// Makes three wet and two worked patches; the unequal counts let a count check tell the two
    /// sets apart. The whole watered field starts hidden, so finding it shown proves a swap.
    /// </summary>
    private (List<GameObject> Wet, List<GameObject> Worked, waterSprayTexChange Change, GameObject Whole) BuildPatches()
    {
        var wet = Enumerable.Range(0, 3).Select(i => _f.AddObject($"Wet{i}", tag: FarmTags.WaterFields)).ToList();
        var worked = Enumerable.Range(0, 2).Select(i => _f.AddObject($"Worked{i}", tag: FarmTags.CultFields)).ToList();
        var whole = _f.AddObject("WholeWaterTex", shown: false);
        waterSprayTexChange change = null!;
        _f.Host.Build(() => change = Wire(new GameObject("WetPatches").AddComponent<waterSprayTexChange>(), c => c.wholeWaterTex = whole));
        _f.Host.StepFrames(1);
        return (wet, worked, change, whole);
    }

    /// <summary>
    /// Hands the component back in its own type, so it can be added, wired and assigned in one
    /// expression, with its fields set before the frame step that follows.
    /// </summary>
    private static T Wire<T>(T component, Action<T> wire)
    {
        wire(component);
        return component;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
