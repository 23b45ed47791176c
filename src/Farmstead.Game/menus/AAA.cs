using Farmstead.Engine;

namespace Farmstead.Game.Menus;

/// <summary>The splash screen: three seconds of the game's logo, then the title scene (build scene 1).</summary>
public sealed class AAA : Component
{
    /// <summary>Game seconds the splash stays.</summary>
    public const float SplashSeconds = 3f;

    /// <summary>The title scene's place in the build list.</summary>
    public const int TitleBuildIndex = 1;

    /// <summary>Leaves the splash for the title scene.</summary>
    public void Up() => SceneManager.LoadScene(TitleBuildIndex);

    protected override void Start() => Invoke(nameof(Up), SplashSeconds);
}
