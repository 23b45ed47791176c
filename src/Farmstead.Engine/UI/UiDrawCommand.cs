namespace Farmstead.Engine.UI;

/// <summary>
/// One thing for the host to draw, in screen pixels: <see cref="UiTriangles"/> or
/// <see cref="UiTextCommand"/>. Lists of commands are back-to-front. Commands and their vertex
/// arrays are reused, so a list is only valid until the next time it is built.
/// </summary>
public abstract class UiDrawCommand
{
    private protected UiDrawCommand()
    {
    }
}
