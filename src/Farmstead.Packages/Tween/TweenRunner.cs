using Farmstead.Engine;

namespace Farmstead.Packages.Tweening;

/// <summary>
/// Runs the tweens of its object every frame, at most one of each <see cref="TweenKind"/>. Added by
/// <see cref="Tween"/>; it stays on the object and idles when nothing runs. Deactivating the object
/// holds its tweens; they go on when it is shown again.
/// </summary>
public sealed class TweenRunner : Component
{
    private readonly List<TweenJob> _jobs = new(2);

    /// <summary>Whether a tween of this kind is running on the object.</summary>
    public bool IsRunning(TweenKind kind) => _jobs.Exists(j => j.Kind == kind && !j.Finished);

    public int RunningCount => _jobs.Count(j => !j.Finished);

    internal void Run(TweenJob job)
    {
        foreach (var old in _jobs)
        {
            if (old.Kind == job.Kind)
            {
                old.Cancel();
            }
        }

        _jobs.RemoveAll(j => j.Finished);
        _jobs.Add(job);
    }

    internal void StopAll()
    {
        foreach (var job in _jobs)
        {
            job.Cancel();
        }

        _jobs.Clear();
    }

    protected override void Update()
    {
        if (_jobs.Count == 0)
        {
            return;
        }

        // A completion handler may start a new tween on this object, so walk a copy.
        foreach (var job in _jobs.ToArray())
        {
            if (!job.Finished)
            {
                job.Step();
            }
        }

        _jobs.RemoveAll(j => j.Finished);
    }
}
