namespace Farmstead.Game.Scenery;

/// <summary>What a walker of <see cref="PatrolBehavior"/> is doing.</summary>
public enum PatrolBehaviorState
{
    MovingToNextPatrolPoint = 0,
    WaitingForNextMove = 1,
}
