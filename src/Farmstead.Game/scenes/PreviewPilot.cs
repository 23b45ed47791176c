/*
 * Plays the cultivator level without a player, so that it can be halted at a chosen step. Start
 * launches Play, which waits for named objects to appear, clicks their buttons and drives along
 * waypoints through Run. Each checkpoint goes through Stop, which ends the sequence when its name
 * equals stopAt. Update meanwhile keeps the game running faster.
 */
using System.Collections;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Scheduling;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Scenes;

// TEMPORARY preview driver for screenshots; remove before hand-over.
public sealed class PreviewPilot : Component
{
    /// <summary>
    /// Must equal a step name in Play exactly, such as "panel2"; with a name that matches none, the
    /// sequence runs to its end.
    /// </summary>
    public string stopAt = "";
    public float speedUp = 4f;
    private string _step = "";

    protected override void Start() { StartCoroutine(Play()); Invoke(nameof(LongTime), 0.2f); }
    public void LongTime() { if (LevelsTimer.instance is { } t) t.levelTime = 5000f; }

    protected override void Update()
    {
        // A time scale near 0 is left alone, so a paused game stays paused; once the game resumes
        // at 1, the next frame speeds it up again.
        if (Time.timeScale > 0.5f)
        {
            Time.timeScale = speedUp;
        }
    }

    private bool Stop(string step)
    {
        _step = step;
        Debug.Log("PREVIEW step " + step + " at " + Time.time);
        return step == stopAt;
    }

    /// <summary>
    /// Does nothing if no active object has the name or it has no button, so Play must wait until a
    /// panel is shown before clicking.
    /// </summary>
    private static void Click(string name)
    {
        var go = World.Current.AllObjects.FirstOrDefault(o => o.name == name && o.activeInHierarchy);
        go?.GetComponent<Button>()?.onClick.Invoke();
    }

    private static bool Shown(string name) => World.Current.AllObjects.Any(o => o.name == name && o.activeInHierarchy);

    private IEnumerator Play()
    {
        while (!Shown("gotPetrolDlg")) yield return null;
        if (Stop("panel1")) yield break;
        Click("gotPetrolDlgBtn");
        Click("EngineOnBtn");
        yield return new WaitForSeconds(1.2f);
        if (Stop("engine")) yield break;
        yield return Drive(() => !GameController.instance!.Tractor!.activeSelf, new(-1f, 3f), new(-1f, 12f), new(6f, 14f), new(10f, 15f));
        if (Stop("touched")) yield break;
        while (!Shown("gotoLandInst")) yield return null;
        if (Stop("panel2")) yield break;
        Click("gotoLandInstBtn");
        Click("cultivatorDownBtn");
        yield return Drive(() => Shown("ShowCult"), new(10f, 34f), new(8f, 40f));
        if (Stop("field")) yield break;
        // Captured by the condition below, which ends the laps 12 seconds of game time after this
        // point.
        var t = Time.time;
        yield return Laps(() => Time.time - t > 12f, [new(4f, 38f), new(20f, 38f), new(20f, 62f), new(4f, 62f)]);
        if (Stop("working")) yield break;
        yield return Laps(() => Shown("comeBackInstPanel"), [new(4f, 38f), new(20f, 38f), new(20f, 62f), new(4f, 62f)]);
        if (Stop("panel3")) yield break;
        Click("comeBackInstPanelBtn");
        yield return Drive(() => Shown("DetachBtn"), new(10f, 36f), new(10f, 22f), new(6f, 14f), new(-1f, 11f), new(-1f, 3f));
        yield return new WaitForSeconds(1.1f);
        if (Stop("detachzone")) yield break;
        Click("DetachBtn");
        yield return null;
        if (Stop("panel4")) yield break;
        Click("intstPanelGoGarageBtn");
        yield return Drive(() => Shown("CompletePanel"), new(-1f, -4f), new(-6f, -10f), new(-16f, -10f));
        Stop("complete");
    }

    private IEnumerator Laps(Func<bool> done, Vector2[] points) => Run(done, points, true);

    private IEnumerator Drive(Func<bool> done, params Vector2[] points) => Run(done, points, false);

    /// <summary>
    /// Steers the active vehicle until done returns true, looking it up each frame because the
    /// level can change it. Points are X and Z, and there must be at least one.
    /// </summary>
    private IEnumerator Run(Func<bool> done, Vector2[] points, bool loop)
    {
        var next = 0;
        while (!done())
        {
            var v = Vehicle.ActiveVehicle;
            if (v is not null)
            {
                v.playerControlled = false;
                var p = new Vector2(v.transform.position.X, v.transform.position.Z);
                if (Vector2.Distance(p, points[next]) < 3f)
                {
                    // Laps wrap round to the first point; a drive keeps aiming at its last.
                    next = loop ? (next + 1) % points.Length : Math.Min(next + 1, points.Length - 1);
                }

                var f = v.transform.forward;
                var to = points[next] - p;
                // DeltaAngle takes the short way round: from heading 350 to 10 it gives 20, not
                // -340. Positive means steer right.
                var turn = Mathf.DeltaAngle(MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg, MathF.Atan2(to.X, to.Y) * Mathf.Rad2Deg);
                v.steerInput = turn > 3f ? 1f : turn < -3f ? -1f : 0f;
                var wanted = MathF.Abs(turn) > 50f ? 5f : 12f;
                v.gasInput = v.speed < wanted ? 1f : 0f;
            }

            yield return null;
        }

        var a = Vehicle.ActiveVehicle;
        if (a is not null)
        {
            a.gasInput = 0f;
            a.steerInput = 0f;
        }
    }
}
