using System.Collections;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Scheduling;
using Farmstead.Packages.Paths;

namespace Farmstead.Game.Level;

/// <summary>
/// One corn-picking worker. Once told to work it walks its path; five seconds later it falls into a
/// loop of picking on the spot (6.05 s) and walking on (1 s) for the rest of the level. Its path
/// mover cross-fades its animation between picking (held) and walking. The waits are game time, so
/// a pause holds the worker as it holds the countdown.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class farmerPickSetter : Component
#pragma warning restore CS8981
{
    /// <summary>Seconds of walking in before the first stop.</summary>
    public const float WalkIn = 5f;

    /// <summary>Seconds of picking at each stop.</summary>
    public const float PickTime = 6.05f;

    /// <summary>Seconds of walking on between stops.</summary>
    public const float WalkOn = 1f;

    /// <summary>Path speed while walking on.</summary>
    public const float WalkSpeed = 2f;

    /// <summary>The playback speed of each worker's animation is drawn from this range, so they do not move in step.</summary>
    public const float MinAnimationSpeed = 0.8f;

    public const float MaxAnimationSpeed = 1.4f;

    public PathMover? farmerMovement;

    public Animator? farmerAnim;

    /// <summary>Set by the manager to send this worker to work.</summary>
    public bool startWorking;

    /// <summary>The worker has started; it starts once only.</summary>
    public bool once;

    public IEnumerator justForDelay()
    {
        yield return new WaitForSeconds(WalkIn);
        StartCoroutine(startPicking());
    }

    public IEnumerator startPicking()
    {
        farmerMovement?.ChangeSpeed(0f);
        yield return new WaitForSeconds(PickTime);
        StartCoroutine(startWalking());
    }

    public IEnumerator startWalking()
    {
        farmerMovement?.ChangeSpeed(WalkSpeed);
        yield return new WaitForSeconds(WalkOn);
        StartCoroutine(startPicking());
    }

    /// <summary>A long idle wait; nothing in the level starts it.</summary>
    public IEnumerator startIdle()
    {
        yield return new WaitForSeconds(1000f);
    }

    protected override void Start()
    {
        if (farmerAnim is not null)
        {
            farmerAnim.speed = Randomness.Range(MinAnimationSpeed, MaxAnimationSpeed);
        }
    }

    protected override void Update()
    {
        if (!startWorking || once)
        {
            return;
        }

        StartCoroutine(justForDelay());
        if (farmerMovement is not null)
        {
            farmerMovement.StartMoving();
        }
        else
        {
            Debug.LogWarning($"{name}: corn picker has no path to walk.");
        }

        once = true;
    }
}
