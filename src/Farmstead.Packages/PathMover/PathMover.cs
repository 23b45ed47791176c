using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;

namespace Farmstead.Packages.Paths;

/// <summary>
/// Walks its object along a <see cref="WaypointPath"/> in game time, turning smoothly to face the way
/// it goes. <see cref="ChangeSpeed"/> with 0 holds the object where it stands; any other speed walks
/// on from there. A looping path goes from the last point back to the first.
/// </summary>
/// <remarks>
/// The waypoint positions are read every frame, so points on a moving parent are followed. A speed
/// change is reported through <see cref="OnSpeedChanged"/> and <see cref="SpeedChanged"/>, where a
/// game adds what goes with it (an animation, a sound).
/// </remarks>
public class PathMover : Component
{
    private readonly List<Vector3> _points = new();
    private bool _moving;

    /// <summary>The path to walk; set by the scene.</summary>
    public WaypointPath? path;

    /// <summary>Start walking when the component starts, without anyone calling <see cref="StartMoving"/>.</summary>
    public bool moveOnStart;

    /// <summary>Put the object on the first point when a walk starts; otherwise it walks there from where it stands.</summary>
    public bool startAtFirstWaypoint = true;

    /// <summary>Turn to face the direction of travel (about the vertical axis only, so a figure stays upright).</summary>
    public bool faceDirection = true;

    /// <summary>How quickly the facing catches up with the direction of travel, per second.</summary>
    public float turnSpeed = 8f;

    /// <summary>The walker's animator, cross-faded as the walk is held and resumed; none leaves the animation alone.</summary>
    public Animator? animator;

    /// <summary>The animator state of a walker held at speed 0.</summary>
    public string? haltState;

    /// <summary>The animator state of a walker on the move (a walk started at a speed above 0, or a speed change to one).</summary>
    public string? walkState;

    /// <summary>Length of those cross-fades, as a fraction of the state playing when the speed changes.</summary>
    public float crossFade = 0.1f;

    /// <summary>Raised after every <see cref="ChangeSpeed"/> with the mover and its new speed.</summary>
    public event Action<PathMover, float>? SpeedChanged;

    /// <summary>Raised when a path that does not loop has been walked to its last point.</summary>
    public event Action<PathMover>? PathCompleted;

    /// <summary>Units per second of game time; 0 while held.</summary>
    public float speed { get; private set; }

    /// <summary>A walk has started and has not been stopped or completed (it may be held at speed 0).</summary>
    public bool IsMoving => _moving;

    /// <summary>Index (among the usable points) of the point the object is heading for.</summary>
    public int TargetIndex { get; private set; }

    protected override void Start()
    {
        if (moveOnStart && !_moving)
        {
            StartMoving();
        }
    }

    /// <summary>Starts walking the path from its first point at the path's own speed.</summary>
    public void StartMoving()
    {
        if (!path.IsAlive())
        {
            Debug.LogWarning($"{name}: path mover has no path to walk");
            return;
        }

        path!.CopyPositions(_points);
        if (_points.Count == 0)
        {
            Debug.LogWarning($"{name}: path '{path.name}' has no waypoints");
            return;
        }

        speed = Math.Max(0f, path.speed);
        _moving = true;
        FadeAnimation(speed);
        TargetIndex = 0;
        if (startAtFirstWaypoint)
        {
            transform.position = _points[0];
            TargetIndex = _points.Count > 1 ? 1 : 0;
            FaceTowards(_points[TargetIndex], snap: true);
        }
    }

    /// <summary>Ends the walk where the object stands; <see cref="StartMoving"/> begins a new one.</summary>
    public void StopMoving() => _moving = false;

    /// <summary>Sets the walking speed: 0 holds the object where it stands, more walks it on.</summary>
    public void ChangeSpeed(float value)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            Debug.LogWarning($"{name}: path speed {value} is not a walking speed; holding instead");
            value = 0f;
        }

        speed = value;
        FadeAnimation(value);
        OnSpeedChanged(value);
        SpeedChanged?.Invoke(this, value);
    }

    /// <summary>Called after the speed changed; a game's mover adds its own reaction here.</summary>
    protected virtual void OnSpeedChanged(float newSpeed)
    {
    }

    protected override void Update()
    {
        if (!_moving || speed <= 0f || !path.IsAlive())
        {
            return;
        }

        path!.CopyPositions(_points);
        if (_points.Count == 0)
        {
            return;
        }

        if (TargetIndex >= _points.Count)
        {
            TargetIndex = 0;
        }

        // A fast walker may pass several points in one frame, so the distance left over carries on.
        var budget = speed * Time.deltaTime;
        var position = transform.position;
        var guard = _points.Count + 1;
        while (budget > 0f && guard-- > 0)
        {
            var target = _points[TargetIndex];
            var toTarget = target - position;
            var distance = toTarget.Length();
            if (distance > budget)
            {
                position += toTarget * (budget / distance);
                break;
            }

            position = target;
            budget -= distance;
            if (!Advance())
            {
                break;
            }
        }

        transform.position = position;
        if (_moving)
        {
            FaceTowards(_points[TargetIndex], snap: false);
        }
    }

    private void FadeAnimation(float newSpeed)
    {
        var state = newSpeed > 0f ? walkState : haltState;
        if (state is not null && animator.IsAlive())
        {
            animator!.CrossFade(state, crossFade);
        }
    }

    /// <summary>Moves the target on to the next point; false when a one-way walk has ended.</summary>
    private bool Advance()
    {
        if (TargetIndex + 1 < _points.Count)
        {
            TargetIndex++;
            return true;
        }

        if (path!.loop && _points.Count > 1)
        {
            TargetIndex = 0;
            return true;
        }

        _moving = false;
        PathCompleted?.Invoke(this);
        return false;
    }

    private void FaceTowards(Vector3 point, bool snap)
    {
        if (!faceDirection)
        {
            return;
        }

        var flat = point - transform.position;
        flat.Y = 0f;
        if (flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        var wanted = Transform.LookRotation(Vector3.Normalize(flat), Vector3.UnitY);
        var t = snap ? 1f : 1f - MathF.Exp(-turnSpeed * Time.deltaTime);
        transform.rotation = Quaternion.Slerp(transform.rotation, wanted, t);
    }
}
