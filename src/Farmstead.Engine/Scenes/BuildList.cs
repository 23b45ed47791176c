namespace Farmstead.Engine;

/// <summary>The scenes the game can load, by build index and by name.</summary>
public sealed class BuildList
{
    private readonly List<SceneDefinition> _scenes = new();

    public BuildList Add(string name, Action? build)
    {
        _scenes.Add(new SceneDefinition(_scenes.Count, name, build));
        return this;
    }

    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    public int Count => _scenes.Count;

    public SceneDefinition? ByIndex(int index) => index >= 0 && index < _scenes.Count ? _scenes[index] : null;

    public SceneDefinition? ByName(string name) => _scenes.Find(s => s.Name == name);

    /// <summary>Resolves a name or a number, for command lines and tests.</summary>
    public SceneDefinition? Resolve(string nameOrIndex) =>
        ByName(nameOrIndex) ?? (int.TryParse(nameOrIndex, out var i) ? ByIndex(i) : null);

    public string Describe() => string.Join(", ", _scenes.Select(s => $"{s.Index} \"{s.Name}\""));
}
