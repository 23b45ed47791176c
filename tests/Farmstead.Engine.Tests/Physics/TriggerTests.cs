/*
 * Checks which pairs of colliders raise trigger callbacks, on which objects and in what order.
 * Each test builds colliders, hangs a TriggerLog on the objects to watch, steps the host and
 * checks the recorded strings. The number of steps matters: in a lasting overlap the first step
 * gives an Enter and each later one a Stay, so one step more or less changes the list. Host and
 * world are new for each case, as xUnit creates the class again.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;
using static Farmstead.Engine.Tests.Physics.PhysicsKit;

namespace Farmstead.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameSeconds = 0.02f };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Body_passing_through_a_zone_enters_stays_then_exits_once_on_both_sides()
    {
        var field = Box("Field", Vector3.Zero, new Vector3(2f, 2f, 2f), trigger: true, tag: "Field");
        var fieldLog = field.gameObject.AddComponent<TriggerLog>();
        var tractor = Body(Box("Tractor", new Vector3(-3f, 0f, 0f), Vector3.One, tag: "Tractor"), kinematic: true);
        var tractorLog = tractor.gameObject.AddComponent<TriggerLog>();

        // The zone spans -1 to 1 and the tractor reaches 0.5 each way, so they overlap while x is
        // within 1.5 of zero. Of the seven stops, -1 gives Enter, 0 and 1 give Stay, 2 gives Exit,
        // and the rest give nothing.
        for (var x = -3f; x <= 3f; x += 1f)
        {
            tractor.position = new Vector3(x, 0f, 0f);
            _host.StepFrames(1);
        }

        Assert.Equal(["Enter:Tractor", "Stay:Tractor", "Stay:Tractor", "Exit:Tractor"], fieldLog.Events);
        Assert.Equal(["Enter:Field", "Stay:Field", "Stay:Field", "Exit:Field"], tractorLog.Events);
    }

    /// <summary>
    /// Events need at least one body and at least one trigger in the pair, on either side. The
    /// third row has a trigger but no body and the fifth a body but no trigger, so both stay
    /// silent. The last row hangs the zone under a bodiless parent, which changes nothing.
    /// </summary>
    public static TheoryData<string, string, bool, string, bool, bool> Pairs => new()
    {
        // mover body, mover trigger, zone body, zone trigger, expect events
        { "dynamic", "solid", false, "trigger", false, true },
        { "kinematic", "solid", false, "trigger", false, true },
        { "none", "solid", false, "trigger", false, false },
        { "none", "solid", true, "trigger", false, true },
        { "kinematic", "solid", false, "solid", false, false },
        { "kinematic", "trigger", false, "solid", false, true },
        { "kinematic", "trigger", false, "trigger", false, true },
        { "kinematic", "solid", false, "trigger", true, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_pair_triggers_only_with_a_body_and_a_trigger(string moverBody, string moverKind, bool zoneBody, string zoneKind, bool zoneOnChild, bool expected)
    {
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f), trigger: zoneKind == "trigger", tag: "Zone");
        if (zoneBody)
        {
            Body(zone, kinematic: true);
        }

        if (zoneOnChild)
        {
            var holder = new GameObject("Holder");
            zone.transform.SetParent(holder.transform);
        }

        var zoneLog = zone.gameObject.AddComponent<TriggerLog>();
        var mover = Box("Mover", Vector3.Zero, Vector3.One, trigger: moverKind == "trigger", tag: "Mover");
        if (moverBody != "none")
        {
            Body(mover, kinematic: moverBody == "kinematic", gravity: false);
        }

        _host.StepFrames(3);

        Assert.Equal(expected ? ["Enter:Mover", "Stay:Mover", "Stay:Mover"] : [], zoneLog.Events);
    }

    [Fact]
    public void Callbacks_reach_the_bodys_object_and_disabled_components_once_each()
    {
        var field = Box("Field", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true, tag: "Field");
        var fieldLog = field.gameObject.AddComponent<TriggerLog>();
        var tractor = new GameObject("Tractor") { tag = "Tractor" };
        tractor.transform.position = new Vector3(0f, 5f, 0f);
        tractor.AddComponent<Rigidbody>().isKinematic = true;
        var tractorLog = tractor.AddComponent<TriggerLog>();
        tractorLog.enabled = false;
        var hitbox = new GameObject("Hitbox") { tag = "Hitbox" };
        // Passing false keeps the local pose, so the hitbox moves to the tractor at y = 5, clear
        // of the field's top at y = 1.
        hitbox.transform.SetParent(tractor.transform, false);
        hitbox.AddComponent<BoxCollider>();
        var hitboxLog = hitbox.AddComponent<TriggerLog>();

        // One step apart, then one step inside, so each log holds a single Enter and no Stay. The
        // body's object hears of a collider on its child, even with its log disabled, while the
        // field is given the hitbox itself and so records that tag, not the tractor's.
        _host.StepFrames(1);
        tractor.transform.position = Vector3.Zero;
        _host.StepFrames(1);

        Assert.Equal(["Enter:Field"], tractorLog.Events);
        Assert.Equal(["Enter:Field"], hitboxLog.Events);
        Assert.Equal(["Enter:Hitbox"], fieldLog.Events);
    }

    public static TheoryData<string> Departures => ["disable collider", "deactivate object", "deactivate body parent", "destroy object"];

    [Theory]
    [MemberData(nameof(Departures))]
    public void A_collider_that_leaves_sends_no_exit_and_enters_again_when_back(string how)
    {
        var field = Box("Field", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true, tag: "Field");
        var fieldLog = field.gameObject.AddComponent<TriggerLog>();
        var tractor = new GameObject("Tractor") { tag = "Tractor" };
        tractor.AddComponent<Rigidbody>().isKinematic = true;
        var tractorLog = tractor.AddComponent<TriggerLog>();
        var hitbox = new GameObject("Hitbox") { tag = "Hitbox" };
        hitbox.transform.SetParent(tractor.transform, false);
        var collider = hitbox.AddComponent<BoxCollider>();

        _host.StepFrames(2);
        // Pairs each way of leaving with its undo. A destroyed object has none, so that case does
        // nothing here and the test ends before the undo is called.
        Action back = how switch
        {
            "disable collider" => () => collider.enabled = true,
            "deactivate object" => () => hitbox.SetActive(true),
            "deactivate body parent" => () => tractor.SetActive(true),
            _ => () => { },
        };
        switch (how)
        {
            case "disable collider":
                collider.enabled = false;
                break;
            case "deactivate object":
                hitbox.SetActive(false);
                break;
            case "deactivate body parent":
                tractor.SetActive(false);
                break;
            default:
                Component.Destroy(hitbox);
                break;
        }

        _host.StepFrames(3);
        Assert.DoesNotContain(fieldLog.Events, e => e.StartsWith("Exit", StringComparison.Ordinal));
        Assert.DoesNotContain(tractorLog.Events, e => e.StartsWith("Exit", StringComparison.Ordinal));
        if (how == "destroy object")
        {
            return;
        }

        // Drops the first visit's Enter and Stay, so the list shows only the return: Enter then
        // Stay, not two Stays.
        fieldLog.Events.Clear();
        back();
        _host.StepFrames(2);
        Assert.Equal(["Enter:Hitbox", "Stay:Hitbox"], fieldLog.Events);
    }

    [Fact]
    public void Leaving_and_returning_between_two_steps_still_enters_again()
    {
        var field = Box("Field", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true, tag: "Field");
        var fieldLog = field.gameObject.AddComponent<TriggerLog>();
        var tractor = Body(Box("Tractor", Vector3.Zero, Vector3.One, tag: "Tractor"), kinematic: true);

        // Two steps give Enter and Stay. The collider is then back before the next step, where the
        // overlap looks unbroken, yet leaving has already ended the contact, so the third step
        // gives Enter again.
        _host.StepFrames(2);
        tractor.gameObject.SetActive(false);
        tractor.gameObject.SetActive(true);
        _host.StepFrames(1);

        Assert.Equal(["Enter:Tractor", "Stay:Tractor", "Enter:Tractor"], fieldLog.Events);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom in the field");
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        var field = Box("Field", Vector3.Zero, new Vector3(4f, 2f, 4f), trigger: true, tag: "Field");
        // Sits on the same object as the log and is added ahead of it; its exception must stop
        // neither its neighbour's callback nor the tractor's.
        field.gameObject.AddComponent<Thrower>();
        var fieldLog = field.gameObject.AddComponent<TriggerLog>();
        var tractor = Body(Box("Tractor", Vector3.Zero, Vector3.One, tag: "Tractor"), kinematic: true);
        var tractorLog = tractor.gameObject.AddComponent<TriggerLog>();

        _host.StepFrames(1);

        Assert.True(_host.Log.Contains("boom in the field"));
        Assert.Equal(["Enter:Tractor"], fieldLog.Events);
        Assert.Equal(["Enter:Field"], tractorLog.Events);
    }

    [Fact]
    public void Touching_the_surface_of_a_zone_counts_as_inside_without_flicker()
    {
        // A flat field zone whose top is the ground; a vehicle resting on the ground grazes it every step.
        Ground();
        // The zone's top is at -0.25 + 0.25 = 0 and the tractor's underside at 0.5 - 0.5 = 0, so
        // they meet with no depth. Over about 50 frames small shifts of the resting body must not
        // break the contact, or an Exit and a second Enter would appear.
        var field = Box("Field", new Vector3(0f, -0.25f, 0f), new Vector3(10f, 0.5f, 10f), trigger: true, tag: "Field");
        var fieldLog = field.gameObject.AddComponent<TriggerLog>();
        Vehicle("Tractor", new Vector3(0f, 0.5f, 0f), Vector3.One);

        _host.StepSeconds(1f);

        Assert.Equal("Enter:Tractor", fieldLog.Events[0]);
        Assert.All(fieldLog.Events.Skip(1), e => Assert.Equal("Stay:Tractor", e));
    }
}
