namespace Farmstead.Engine;

/// <summary>The identity of a loaded scene.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid => buildIndex >= 0;
}
