namespace Farmstead.Game.Tests.Scenes.Novice;

/// <summary>How one novice's game went: finished or not, the countdown left, the game time played, and where it ended.</summary>
internal readonly record struct NoviceOutcome(bool Finished, float SecondsLeft, float GameSeconds, string Where);
