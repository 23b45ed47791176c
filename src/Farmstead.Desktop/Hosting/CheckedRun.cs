using Farmstead.Engine;

namespace Farmstead.Desktop.Hosting;

/// <summary>What the checked switches resolve to: the scene to start at and the data folder.</summary>
internal sealed record CheckedRun(SceneDefinition Start, string DataFolder);
