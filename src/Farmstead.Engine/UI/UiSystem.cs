namespace Farmstead.Engine.UI;

/// <summary>Routes the pointer to the top-most interactable widget.</summary>
public sealed class UiSystem
{
    private readonly World _world;

    internal UiSystem(World world) => _world = world;

    internal void ProcessPointer()
    {
        _ = _world;
    }
}
