/*
 * Holds the fixed habits that a NovicePlayer consults while it reads panels, steers and sets its
 * speed; Draw takes them from the seeded stream once, so they stay the same for that player's
 * whole game.
 */
namespace Farmstead.Game.Tests.Scenes.Novice;

/// <summary>How one new player plays: drawn from a seed, each within what people do.</summary>
internal sealed record NoviceTraits(
    float Reaction,
    float SteerNoise,
    float AimSpread,
    float SteerThreshold,
    float Overshoot,
    float TurnGuess,
    float Cruise,
    float WorkSpeed,
    float ReadTime,
    float FieldInset,
    bool SkipsIntro)
{
    /// <summary>
    /// Arguments are evaluated as written and each takes one number from the stream, so reordering
    /// or inserting a draw changes the player every seed gives.
    /// </summary>
    public static NoviceTraits Draw(NoviceRandom r) => new(
        Reaction: r.Range(0.25f, 0.38f),
        SteerNoise: r.Range(3f, 7f),
        AimSpread: r.Range(0.8f, 1.6f),
        SteerThreshold: r.Range(4f, 8f),
        Overshoot: r.Range(0f, 0.35f),
        TurnGuess: r.Range(45f, 75f),
        Cruise: r.Range(15f, 24f),
        WorkSpeed: r.Range(11f, 18f),
        ReadTime: r.Range(1.2f, 3f),
        FieldInset: r.Range(4.5f, 7f),
        SkipsIntro: r.Range(0f, 1f) < 0.5f);

    public override string ToString() =>
        $"reaction {Reaction:0.00} s, misjudges by {SteerNoise:0.0} degrees and aims {AimSpread:0.0} m off, steers past {SteerThreshold:0.0} degrees, presses {Overshoot:P0} too long for a turn of {TurnGuess:0} degrees a second, cruises at {Cruise:0} km/h, works at {WorkSpeed:0} km/h, reads for {ReadTime:0.0} s, {(SkipsIntro ? "skips" : "watches")} the intro";
}
