using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>What the checked switches resolve to: the scene to start at, the data folder, and a note to show (starting elsewhere than asked).</summary>
internal sealed record CheckedRun(SceneDefinition Start, string DataFolder, string? Note);
