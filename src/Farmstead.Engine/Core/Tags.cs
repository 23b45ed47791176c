namespace Farmstead.Engine;

/// <summary>Tags the engine itself knows about.</summary>
public static class Tags
{
    public const string Untagged = "Untagged";
    public const string MainCamera = "MainCamera";
    public const string Player = "Player";
}
