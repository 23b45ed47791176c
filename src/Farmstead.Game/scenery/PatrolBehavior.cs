using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;

namespace Farmstead.Game.Scenery;

/// <summary>
/// Walks a villager (or an animal) from patrol point to patrol point in list order, round and round,
/// waiting a random time at each point and playing a random walk or idle clip of the animation
/// component on its own object. A point named "10" is passed without a pause.
/// </summary>
public sealed class PatrolBehavior : Component
{
    /// <summary>A point of this name is a waypoint: the walker heads on at once.</summary>
    public const string NoPausePointName = "10";

    /// <summary>Closer than this to its destination the walker has arrived.</summary>
    public const float ArrivalDistance = 0.5f;

    public List<Transform> patrolPoints = new();

    /// <summary>World units per second.</summary>
    public float patrolWalkSpeed = 2f;

    public List<AnimationClip> patrolWalkAnimationList = new();

    public List<AnimationClip> patrolIdleAnimationList = new();

    /// <summary>Shortest wait at a point, in seconds.</summary>
    public float delayAtPatrolPointMin = 2f;

    /// <summary>Longest wait at a point, in seconds (it can be drawn exactly).</summary>
    public float delayAtPatrolPointMax = 5f;

    public PatrolBehaviorState patrolBehaviorState;

    /// <summary>Index of the current destination in <see cref="patrolPoints"/>.</summary>
    public int patrolPointIndex;

    /// <summary>Seconds left to wait.</summary>
    public float timeToWaitBeforeNextMove;

    private Animation? _animation;

    public void PlayRandomWalkAnimation() => PlayRandom(patrolWalkAnimationList);

    public void PlayRandomIdleAnimation() => PlayRandom(patrolIdleAnimationList);

    /// <summary>The position of the current destination.</summary>
    public Vector3 GetCurrentDestination() => patrolPoints[patrolPointIndex].position;

    public void ChooseNextDestination()
    {
        patrolPointIndex++;
        if (patrolPointIndex >= patrolPoints.Count)
        {
            patrolPointIndex = 0;
        }
    }

    /// <summary>The waiting step: once the wait drops below zero the walker heads for the next point.</summary>
    public void UpdateWaitingForNextMove()
    {
        timeToWaitBeforeNextMove -= Time.deltaTime;
        if (timeToWaitBeforeNextMove < 0f)
        {
            ChooseNextDestination();
            patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
            PlayRandomWalkAnimation();
        }
    }

    /// <summary>
    /// The moving step: face the destination (a point higher or lower tilts the walker), walk forward,
    /// and on arrival wait: not at all at a point named "10", else a random time.
    /// </summary>
    public void UpdateMovingToNextPatrolPoint()
    {
        if (!HasDestination())
        {
            return;
        }

        var destination = GetCurrentDestination();
        var toDestination = destination - transform.position;
        if (toDestination.LengthSquared() > 1e-12f)
        {
            transform.forward = toDestination;
        }

        transform.position += transform.forward * (patrolWalkSpeed * Time.deltaTime);
        if (Vector3.Distance(transform.position, destination) < ArrivalDistance)
        {
            Debug.Log("true");
            timeToWaitBeforeNextMove = patrolPoints[patrolPointIndex].gameObject.name == NoPausePointName
                ? 0f
                : Randomness.Range(delayAtPatrolPointMin, delayAtPatrolPointMax);
            patrolBehaviorState = PatrolBehaviorState.WaitingForNextMove;
            PlayRandomIdleAnimation();
        }
    }

    protected override void Awake() => _animation = GetComponent<Animation>();

    /// <summary>Each time the walker is shown again: a walk clip, then one waiting step, whatever it was doing.</summary>
    protected override void OnEnable()
    {
        PlayRandomWalkAnimation();
        UpdateWaitingForNextMove();
    }

    protected override void Start()
    {
        patrolBehaviorState = PatrolBehaviorState.MovingToNextPatrolPoint;
        patrolPointIndex = 0;
        timeToWaitBeforeNextMove = -1f;
        PlayRandomWalkAnimation();
    }

    protected override void Update()
    {
        if (patrolBehaviorState == PatrolBehaviorState.MovingToNextPatrolPoint)
        {
            UpdateMovingToNextPatrolPoint();
        }
        else
        {
            UpdateWaitingForNextMove();
        }
    }

    // A walker given no points stands where it is, rather than failing every frame.
    private bool HasDestination() =>
        patrolPointIndex >= 0 && patrolPointIndex < patrolPoints.Count && patrolPoints[patrolPointIndex].IsAlive();

    private void PlayRandom(List<AnimationClip> clips)
    {
        if (clips.Count == 0 || !_animation.IsAlive())
        {
            return;
        }

        var clip = clips[Randomness.Range(0, clips.Count)];
        _animation!.Play(clip.name);
    }
}
