/*
 * Slides a transform in a straight line, with TweenJob supplying the clock and eased progress.
 * Begin captures the start once the delay is over, Apply blends from it, and Finish writes the
 * target. All three go through Position, so start and target share one coordinate space.
 */
using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Tweening;

/// <summary>Moves a transform from where it is when the tween begins to a fixed point.</summary>
internal sealed class MoveTween : TweenJob
{
    private readonly Transform _transform;
    private readonly Vector3 _to;
    private readonly bool _local;
    private Vector3 _from;

    public MoveTween(Transform transform, Vector3 to, bool local, TweenTiming timing)
        : base(transform.gameObject, timing)
    {
        _transform = transform;
        _to = to;
        _local = local;
    }

    public override TweenKind Kind => TweenKind.Move;

    protected override void Begin() => _from = Position;

    /// <summary>
    /// Not clamped, so easeOutBack carries the object past the target before it settles.
    /// </summary>
    protected override void Apply(float eased) => Position = _from + ((_to - _from) * eased);

    protected override void Finish() => Position = _to;

    private Vector3 Position
    {
        get => _local ? _transform.localPosition : _transform.position;
        set
        {
            if (_local)
            {
                _transform.localPosition = value;
            }
            else
            {
                _transform.position = value;
            }
        }
    }
}
