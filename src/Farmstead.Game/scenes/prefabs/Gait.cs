namespace Farmstead.Game.Scenes;

/// <summary>
/// The numbers of one of the horse's movements (<see cref="HorseClips"/>): the stride's length in
/// seconds, the share of it each hoof is on the ground, how far each leg swings either way and how
/// far the knee folds in the air (degrees), and where in the stride each leg starts (fractions, in
/// the order of <see cref="HorseModel.Legs"/>); then how the body bobs (metres, times a stride) and
/// rocks, how the neck nods and is carried, and how the tail swishes and is lifted (degrees).
/// </summary>
public sealed record Gait(string Name, float Cycle, float Duty, float Swing, float Flex, float[] Phases)
{
    /// <summary>1 walks forward, -1 backwards.</summary>
    public int Direction { get; init; } = 1;

    public float Bob { get; init; }

    public int BobsPerCycle { get; init; } = 1;

    public float Rock { get; init; }

    public float NeckNod { get; init; }

    /// <summary>Positive carries the head higher than at rest, negative stretches it out.</summary>
    public float NeckRaise { get; init; }

    public float TailSwish { get; init; }

    public float TailLift { get; init; }
}
