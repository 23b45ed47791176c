/*
 * Measures the cost of stepping a headless world that is already running. Setup builds the scene
 * once and steps it past its first frames, and StepOneFrame then advances that same world without
 * resetting it. Driver therefore turns its body round at both ends of the field, so the trigger
 * work goes on however many calls are made.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Physics;

namespace Farmstead.Bench;

/// <summary>
/// One engine frame of a busy level: 1,000 active components with per-frame work, 100 trigger volumes
/// and 10 bodies driving through them over a solid ground. Each benchmark call steps one 1/60 s frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(seed: 7);
        _host.Build(() =>
        {
            var ground = new GameObject("Ground");
            // Centre at -0.5 with a height of 1 puts the ground's top face at y = 0.
            ground.transform.position = new Vector3(0, -0.5f, 0);
            ground.AddComponent<BoxCollider>().size = new Vector3(2000, 1, 2000);

            for (var i = 0; i < 1000; i++)
            {
                new GameObject($"Spinner{i}").AddComponent<Spinner>();
            }

            for (var i = 0; i < 100; i++)
            {
                var zone = new GameObject($"Zone{i}") { tag = "Field" };
                // A 10 by 10 grid, 20 apart, with integer division for the row: zone 57 lies at x
                // = 140, z = 100.
                zone.transform.position = new Vector3((i % 10) * 20f, 1f, (i / 10) * 20f);
                var box = zone.AddComponent<BoxCollider>();
                box.isTrigger = true;
                box.size = new Vector3(8, 2, 8);
                zone.AddComponent<ZoneCounter>();
            }

            for (var i = 0; i < 10; i++)
            {
                var body = new GameObject($"Tractor{i}") { tag = "Player" };
                // One body for each column of zones, starting just before the first row. The
                // height of 0.6 is half the box's 1.2, so it starts resting on the ground.
                body.transform.position = new Vector3(i * 20f, 0.6f, -5f);
                body.AddComponent<BoxCollider>().size = new Vector3(2, 1.2f, 3);
                body.AddComponent<Rigidbody>().constraints = RigidbodyConstraints.FreezeRotation;
                body.AddComponent<Driver>();
            }
        });
        // Keeps the components' first callbacks and the first contacts out of the measured frames.
        _host.StepFrames(10);
    }

    [Benchmark]
    public void StepOneFrame() => _host.StepFrames(1);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private sealed class Spinner : Component
    {
        protected internal override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);
    }

    private sealed class ZoneCounter : Component
    {
        public int Inside;

        protected internal override void OnTriggerStay(Collider other) => Inside++;
    }

    private sealed class Driver : Component
    {
        private Rigidbody _body = null!;

        /// <summary>
        /// Setup adds the Rigidbody before the Driver, so it is there to be found.
        /// </summary>
        protected internal override void Awake() => _body = GetComponent<Rigidbody>()!;

        protected internal override void FixedUpdate()
        {
            // Drive up and down the rows of zones, turning back at the ends.
            var z = transform.position.Z;
            var v = _body.velocity;
            // Between the ends the body keeps its direction at full speed, even if a contact
            // slowed it. At the start z is exactly -5 and the speed 0, so the innermost case sends
            // it forward at 8.
            var speed = z > 190f ? -8f : z < -5f ? 8f : (v.Z == 0f ? 8f : MathF.Sign(v.Z) * 8f);
            // The vertical speed is passed through, so gravity still acts on the body.
            _body.velocity = new Vector3(0f, v.Y, speed);
        }
    }
}
