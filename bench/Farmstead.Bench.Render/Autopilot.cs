using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Bench.Render;

/// <summary>
/// Plays a level the way a quick player would, with no knowledge of the particular level: skips the
/// intro, answers the job panels, starts the engine, lowers the implement, then drives with the
/// arrow keys toward the guide arrows on show, in the order they were built; with none left it
/// drives laps round the last place it reached.
/// </summary>
internal sealed class Autopilot
{
    private const float Reach = 3.5f;
    private const float Cruise = 14f;
    private static readonly string[] Buttons = ["skipBtn", "EngineOnBtn", "cultivatorDownBtn"];

    private readonly List<Button> _buttons = new();
    private readonly List<GuideArrowBob> _arrows = new();
    private readonly HashSet<GuideArrowBob> _reached = new();
    private string _scene = "";
    private int _sinceClick;
    private Vector2 _lapCentre;
    private int _lapCorner;

    public void Step(World world)
    {
        if (world.Scenes.ActiveScene.name != _scene || _buttons.Count == 0)
        {
            Survey(world);
        }

        // Menus are left alone: only a level (a vehicle to drive, or an intro to skip) is played.
        if (++_sinceClick > 20 && (Vehicle.ActiveVehicle is not null || _buttons.Any(b => b.IsAlive() && b.gameObject.name == "skipBtn" && b.isActiveAndEnabled)) && ClickOne())
        {
            _sinceClick = 0;
        }

        Drive(world.Input);
    }

    public static void Release(World world)
    {
        foreach (var key in new[] { KeyCode.UpArrow, KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Space })
        {
            world.Input.SetKey(key, false);
        }
    }

    private void Survey(World world)
    {
        _scene = world.Scenes.ActiveScene.name;
        _buttons.Clear();
        _arrows.Clear();
        _reached.Clear();
        foreach (var obj in world.AllObjects)
        {
            if (obj.GetComponent<Button>() is { } button)
            {
                _buttons.Add(button);
            }

            if (obj.GetComponent<GuideArrowBob>() is { } arrow)
            {
                _arrows.Add(arrow);
            }
        }
    }

    /// <summary>Presses the first button on show, in the order of <see cref="Buttons"/>, then job panels' buttons.</summary>
    private bool ClickOne()
    {
        var usable = _buttons.Where(b => b.IsAlive() && b.isActiveAndEnabled && b.interactable).ToList();
        // A job panel's button is named after its panel.
        var pick = Buttons.Select(name => usable.FirstOrDefault(b => b.gameObject.name == name)).FirstOrDefault(b => b is not null)
            ?? usable.FirstOrDefault(b => b.transform.parent is { } p && b.gameObject.name == p.gameObject.name + "Btn");
        pick?.onClick.Invoke();
        return pick is not null;
    }

    private void Drive(InputState input)
    {
        var vehicle = Vehicle.ActiveVehicle;
        if (vehicle is null || !vehicle.IsAlive())
        {
            return;
        }

        var at = new Vector2(vehicle.transform.position.X, vehicle.transform.position.Z);
        var target = NextArrow(at) ?? Lap(at);
        var forward = vehicle.transform.forward;
        var to = target - at;
        var turn = Mathf.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg, MathF.Atan2(to.X, to.Y) * Mathf.Rad2Deg);
        input.SetKey(KeyCode.RightArrow, turn > 4f);
        input.SetKey(KeyCode.LeftArrow, turn < -4f);
        var wanted = MathF.Abs(turn) > 50f ? 6f : Cruise;
        input.SetKey(KeyCode.UpArrow, vehicle.speed < wanted);
        input.SetKey(KeyCode.Space, vehicle.speed > wanted + 4f);
    }

    private Vector2? NextArrow(Vector2 at)
    {
        foreach (var arrow in _arrows)
        {
            if (!arrow.IsAlive() || !arrow.gameObject.activeInHierarchy || _reached.Contains(arrow))
            {
                continue;
            }

            var p = new Vector2(arrow.transform.position.X, arrow.transform.position.Z);
            if (Vector2.Distance(at, p) < Reach)
            {
                _reached.Add(arrow);
                _lapCentre = p;
                continue;
            }

            return p;
        }

        return null;
    }

    private Vector2 Lap(Vector2 at)
    {
        if (_lapCentre == default)
        {
            _lapCentre = at;
        }

        Vector2[] corners = [new(-10f, -10f), new(10f, -10f), new(10f, 10f), new(-10f, 10f)];
        var target = _lapCentre + corners[_lapCorner % 4];
        if (Vector2.Distance(at, target) < Reach)
        {
            _lapCorner++;
        }

        return target;
    }
}
