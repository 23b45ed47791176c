using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Packages.Vehicles;

namespace Farmstead.Game.Tests.Scenes.Novice;

/// <summary>
/// A new player playing the cultivator level at the keyboard and mouse, as one seed of many: they
/// read each panel before pressing its button with a quick click, and steer with the arrow keys by
/// what the camera showed them a reaction time ago (the next guide arrow in front, or the thing the
/// panel sent them to once it shows), misjudging the angle a little, holding a key a moment too long,
/// and backing off and trying again when they run into something. They know nothing the screen does
/// not show: no routes, no positions but those of things they have seen.
/// </summary>
internal sealed class NovicePlayer
{
    private enum Job
    {
        Intro,
        Cultivator,
        Field,
        Stand,
        Barn,
    }

    private readonly CultivatorLevel _level;
    private readonly HeadlessHost _host;
    private readonly NoviceSight _sight;
    private readonly NoviceTraits _traits;
    private readonly NoviceRandom _random;
    private readonly Queue<Glimpse> _seen = new();
    private Glimpse _acting;
    private Job _job = Job.Intro;
    private string? _pressing;
    private float _pressAt;
    private Vector2? _remembered;
    private float _rememberedAt;
    private (Vector2 Min, Vector2 Max)? _field;
    private Vector2? _gate;
    private int _corner = -1;
    private float _misjudged;
    private float _misjudgedUntil;
    private int _steering;
    private float _pressUntil;
    private float _watchUntil;
    private float _stuckFor;
    private float _backingUntil;
    private int _backingSteer;
    private float _introSkipAt;
    private float _nextLook;
    private Vector2? _offsetFor;
    private float _offset;
    private readonly List<string> _diary = new();
    private float _jobSince;

    public NovicePlayer(CultivatorLevel level, int seed)
    {
        _level = level;
        _host = level.Host;
        _sight = new NoviceSight(_host.World);
        _random = new NoviceRandom(seed);
        _traits = NoviceTraits.Draw(_random);
        _introSkipAt = _traits.SkipsIntro ? _random.Range(2f, 5f) : float.MaxValue;
    }

    public NoviceTraits Traits => _traits;

    /// <summary>Where a watcher hears what the player does (for a seed that plays badly).</summary>
    public Action<string>? Tell { get; init; }

    private float _nextTell;

    /// <summary>Plays from the intro until the level is complete, the countdown runs out, or <paramref name="maxSeconds"/> of game time pass.</summary>
    public NoviceOutcome Play(float maxSeconds)
    {
        var start = _host.World.Time.time;
        try
        {
            while (_host.World.Time.time - start < maxSeconds)
            {
                if (Shown("CompletePanel"))
                {
                    Begin(Job.Intro);
                    return new NoviceOutcome(true, LevelsTimer.instance!.levelTime, _host.World.Time.time - start, string.Join(", ", _diary));
                }

                if (Shown("TimeOverDialog"))
                {
                    return new NoviceOutcome(false, 0f, _host.World.Time.time - start, $"time ran out at the {_job} job");
                }

                var busy = AnswerTheScreen();
                Look();
                if (Tell is not null && GameNow >= _nextTell && Tractor is { } seenTractor)
                {
                    _nextTell = GameNow + 2f;
                    Tell(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{GameNow:0} s {_job}: at {seenTractor.transform.position.X:0.0},{seenTractor.transform.position.Z:0.0} facing {Mathf.Repeat(_acting.Heading, 360f):0} at {seenTractor.speed:0} km/h, aiming at {_acting.Aim}, steering {_steering}, backing {GameNow < _backingUntil}, field {_level.Field.cultLand:0}%"));
                }

                if (busy || !CanDrive())
                {
                    LetGo();
                }
                else
                {
                    Drive();
                }

                _host.StepFrames(1);
            }

            return new NoviceOutcome(false, LevelsTimer.instance?.levelTime ?? 0f, maxSeconds, $"still at the {_job} job");
        }
        finally
        {
            _host.Input.ReleaseAll();
        }
    }

    private readonly Dictionary<string, List<GameObject>> _widgets = new();

    /// <summary>Whether the widget called <paramref name="name"/> is on the screen; the scene's objects are looked up once.</summary>
    private bool Shown(string name)
    {
        if (!_widgets.TryGetValue(name, out var found))
        {
            found = _host.World.AllObjects.Where(o => o.name == name).ToList();
            _widgets[name] = found;
        }

        foreach (var obj in found)
        {
            if (obj.IsAlive() && obj.activeInHierarchy)
            {
                // A canvas group faded out hides it as well; the host knows how to tell.
                return _host.IsShown(name);
            }
        }

        return false;
    }

    private float Now => _host.World.Time.realtimeSinceStartup;

    private float GameNow => _host.World.Time.time;

    private Vehicle? Tractor => Vehicle.ActiveVehicle is { } v && v.IsAlive() && v.gameObject.activeInHierarchy ? v : null;

    private bool CanDrive() => _job != Job.Intro && Tractor is { } t && t.engineRunning;

    /// <summary>Panels, buttons and adverts: read, then press. True while something on the screen keeps the player from driving.</summary>
    private bool AnswerTheScreen()
    {
        if (AdCloser.CloseWhenAllowed(_host))
        {
            return true;
        }

        if (Farmstead.Packages.Ads.HouseAdScreen.Showing is not null)
        {
            return true;
        }

        if (_pressing is { } name)
        {
            if (Now >= _pressAt)
            {
                _pressing = null;
                if (Shown(name))
                {
                    _host.Tap(name);
                }
            }

            return true;
        }

        if (_job == Job.Intro && Shown("skipBtn") && Now >= _introSkipAt)
        {
            Press("skipBtn", 0f);
            return true;
        }

        foreach (var (panel, job) in Panels)
        {
            if (Shown(panel))
            {
                Begin(job);
                Press(panel + "Btn", _random.Range(_traits.ReadTime * 0.7f, _traits.ReadTime * 1.3f));
                return true;
            }
        }

        if (_job != Job.Intro && Shown("EngineOnBtn"))
        {
            Press("EngineOnBtn", _random.Range(0.4f, 1.2f));
            return true;
        }

        if (Shown("DetachBtn"))
        {
            Press("DetachBtn", _traits.Reaction + _random.Range(0.5f, 1.5f));
            return true;
        }

        if (_job == Job.Field && Shown("cultivatorDownBtn") && InField(1f))
        {
            Press("cultivatorDownBtn", _traits.Reaction + _random.Range(0.2f, 1f));
            return false;
        }

        return false;
    }

    /// <summary>The level's instruction panels and the job each gives the player.</summary>
    private static readonly (string Panel, Job Job)[] Panels =
    [
        ("gotPetrolDlg", Job.Cultivator),
        ("gotoLandInst", Job.Field),
        ("comeBackInstPanel", Job.Stand),
        ("intstPanelGoGarage", Job.Barn),
    ];

    private void Begin(Job job)
    {
        if (job != _job)
        {
            _diary.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{_job} {GameNow - _jobSince:0}"));
            _job = job;
            _jobSince = GameNow;
        }
    }

    private void Press(string button, float after)
    {
        _pressing = button;
        _pressAt = Now + after;
    }

    /// <summary>What the screen shows now, remembered so that the hands act on it a reaction time later.</summary>
    private void Look()
    {
        var tractor = Tractor;
        if (tractor is null)
        {
            return;
        }

        // A look at the screen every tenth of a second is as often as anyone takes one in.
        if (GameNow < _nextLook)
        {
            return;
        }

        _nextLook = GameNow + 0.1f;
        var p = tractor.transform.position;
        var f = tractor.transform.forward;
        var glimpse = new Glimpse(GameNow, new Vector2(p.X, p.Z), MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg, tractor.speed, Aim(new Vector2(p.X, p.Z), new Vector2(f.X, f.Z)));
        _seen.Enqueue(glimpse);
        while (_seen.Count > 1 && _seen.Peek().Time <= GameNow - _traits.Reaction)
        {
            _acting = _seen.Dequeue();
        }

        if (_acting.Time == 0f)
        {
            _acting = glimpse;
        }
    }

    /// <summary>Where the player means to go, from what they see: the next arrow in front, or the goal of the job once it shows.</summary>
    private Vector2? Aim(Vector2 at, Vector2 heading)
    {
        _field ??= _sight.Field();
        if (_gate is null && _job is Job.Cultivator or Job.Field)
        {
            _gate = _sight.Gate();
        }

        // Once inside the fence the work is laps, until the field is done.
        if (_job == Job.Field && InField(-1f))
        {
            return Lap(at);
        }

        var goal = _job switch
        {
            Job.Cultivator => _sight.Spot("WaitingCultivator"),
            Job.Stand => _sight.Spot("DetachTrig"),
            Job.Barn => _sight.Spot("LevelCompTrig"),
            _ => null,
        };
        Vector2? aim = goal;
        var nearestAhead = float.MaxValue;
        foreach (var (arrowAt, points) in _sight.Arrows())
        {
            var to = arrowAt - at;
            var distance = to.Length();
            // Arrows beside or behind the tractor are passed, and so is one that points back at it (it
            // is seen from the way it leads); the next one ahead leads on.
            if (distance < 4f || Vector2.Dot(to / distance, heading) < 0.2f || Vector2.Dot(points, to / distance) < 0f || distance >= nearestAhead)
            {
                continue;
            }

            nearestAhead = distance;
            aim = arrowAt + (points * 2f) + (new Vector2(points.Y, -points.X) * Offset(arrowAt));
        }

        // The place the panel sent them to, once it shows and is not far beyond the next arrow, is where they head.
        if (goal is { } g && Vector2.Distance(g, at) < nearestAhead * 1.5f)
        {
            aim = g;
        }

        // Out of the fenced field the way is through its gate, whatever lies beyond the fence.
        if (_job == Job.Stand && InField(0f) && _gate is { } gate && aim is { } beyond && !Inside(beyond, 0f))
        {
            var inward = Vector2.Normalize(FieldMiddle() - gate);
            aim = Vector2.Distance(at, gate) > 6f ? gate + (inward * 4f) : gate - (inward * 8f);
        }

        if (aim is { } a)
        {
            _remembered = a;
            _rememberedAt = GameNow;
            return a;
        }

        // Nothing in sight: keep going where the last thing seen was, for a while.
        return GameNow - _rememberedAt < 6f ? _remembered : null;
    }

    /// <summary>
    /// Nobody aims at the very middle of an arrow: each arrow, the first time it leads, gets an aim of
    /// its own a little to one side, kept while it leads.
    /// </summary>
    private float Offset(Vector2 arrow)
    {
        if (_offsetFor is not { } at || Vector2.Distance(at, arrow) > 0.5f)
        {
            _offsetFor = arrow;
            _offset = _random.Gaussian() * _traits.AimSpread;
        }

        return _offset;
    }

    /// <summary>Round and round inside the field, a few metres in from its edge, to the next corner.</summary>
    private Vector2 Lap(Vector2 at)
    {
        var (min, max) = _field!.Value;
        var inset = _traits.FieldInset;
        Vector2[] corners = [new(min.X + inset, min.Y + inset), new(max.X - inset, min.Y + inset), new(max.X - inset, max.Y - inset), new(min.X + inset, max.Y - inset)];
        if (_corner < 0)
        {
            _corner = 2;
        }

        if (Vector2.Distance(at, corners[_corner]) < 5f)
        {
            _corner = (_corner + 1) % 4;
        }

        return corners[_corner];
    }

    private bool InField(float inset) => Tractor is { } t && Inside(new Vector2(t.transform.position.X, t.transform.position.Z), inset);

    private bool Inside(Vector2 p, float inset) =>
        _field is { } f && p.X > f.Min.X + inset && p.X < f.Max.X - inset && p.Y > f.Min.Y + inset && p.Y < f.Max.Y - inset;

    private Vector2 FieldMiddle() => _field is { } f ? (f.Min + f.Max) / 2f : Vector2.Zero;

    /// <summary>Hands on the keys, acting on what was seen a reaction time ago.</summary>
    private void Drive()
    {
        var tractor = Tractor!;
        if (GameNow < _backingUntil)
        {
            Keys(gas: false, brake: true, handbrake: false, steer: _backingSteer);
            return;
        }

        // Pushing and going nowhere: back off, wheels the other way, and try again.
        _stuckFor = _host.Input.GetKey(KeyCode.UpArrow) && tractor.speed < 2f ? _stuckFor + _host.FrameSeconds : 0f;
        if (_stuckFor > 1.5f)
        {
            _stuckFor = 0f;
            _backingUntil = GameNow + _random.Range(1.2f, 2f);
            _backingSteer = _steering != 0 ? -_steering : (_random.Next() < 0.5f ? -1 : 1);
            return;
        }

        var seen = _acting;
        if (seen.Aim is not { } aim)
        {
            // Lost: creep round to look for the way.
            _steering = 1;
            Keys(gas: tractor.speed < 5f, brake: false, handbrake: false, steer: 1);
            return;
        }

        if (GameNow >= _misjudgedUntil)
        {
            _misjudged = _random.Gaussian() * _traits.SteerNoise;
            _misjudgedUntil = GameNow + _random.Range(0.2f, 0.5f);
        }

        var to = aim - seen.At;
        var error = Mathf.DeltaAngle(seen.Heading, MathF.Atan2(to.X, to.Y) * Mathf.Rad2Deg) + _misjudged;
        Steer(error);

        var wanted = _job == Job.Field && InField(-1f) ? _traits.WorkSpeed : _traits.Cruise;
        if (MathF.Abs(error) > 35f)
        {
            wanted = MathF.Min(wanted, 9f);
        }

        if (to.Length() < 10f && _job != Job.Field)
        {
            wanted = MathF.Min(wanted, 10f);
        }

        // Speed by the pedal: off the gas when fast enough, the brake only when far too fast.
        var gas = seen.Speed < wanted - 1f;
        var brake = seen.Speed > wanted + 8f && tractor.speed > 4f;
        Keys(gas, brake, handbrake: false, steer: _steering);
    }

    /// <summary>
    /// Steers as people do at the keyboard: a press on the arrow key for about as long as they judge the
    /// turn needs, then a moment to see what it did before the next. The judgement is rough, so a press
    /// is often a little long (the turn overshoots) or short (another press follows).
    /// </summary>
    private void Steer(float error)
    {
        if (GameNow < _pressUntil || GameNow < _watchUntil)
        {
            if (GameNow >= _pressUntil)
            {
                _steering = 0;
            }

            return;
        }

        _steering = 0;
        if (MathF.Abs(error) < _traits.SteerThreshold)
        {
            return;
        }

        var judged = MathF.Abs(error) / _traits.TurnGuess * (1f + _traits.Overshoot + (0.25f * _random.Gaussian()));
        _steering = MathF.Sign(error) > 0f ? 1 : -1;
        _pressUntil = GameNow + Math.Clamp(judged, 0.06f, 0.8f);
        _watchUntil = _pressUntil + (_traits.Reaction * 0.8f);
    }

    private void Keys(bool gas, bool brake, bool handbrake, int steer)
    {
        var input = _host.Input;
        input.SetKey(KeyCode.UpArrow, gas);
        input.SetKey(KeyCode.DownArrow, brake);
        input.SetKey(KeyCode.Space, handbrake);
        input.SetKey(KeyCode.RightArrow, steer > 0);
        input.SetKey(KeyCode.LeftArrow, steer < 0);
    }

    private void LetGo()
    {
        Keys(false, false, false, 0);
        _steering = 0;
        _stuckFor = 0f;
    }

    /// <summary>One look at the screen: when, where the tractor was and which way it faced, its speed, and where the player meant to go.</summary>
    private readonly record struct Glimpse(float Time, Vector2 At, float Heading, float Speed, Vector2? Aim);
}
