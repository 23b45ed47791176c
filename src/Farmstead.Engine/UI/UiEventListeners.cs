namespace Farmstead.Engine.UI;

internal static class UiEventListeners
{
    /// <summary>Names a failing handler in the log, e.g. "UI handler GameController.playbtnFtn".</summary>
    public static string Describe(Delegate listener)
    {
        var method = listener.Method;
        return $"UI handler {method.DeclaringType?.Name ?? "?"}.{method.Name}";
    }
}
