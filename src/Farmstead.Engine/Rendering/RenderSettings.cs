/*
 * Forwards each property to the RenderState of the current World and stores nothing itself.
 * SceneLoader resets that state before it runs a scene's builder, so values set earlier don't
 * carry over into the new scene.
 */
namespace Farmstead.Engine.Rendering;

/// <summary>The running world's sky, ambient light, fog and sun, as the game's scenes set them.</summary>
public static class RenderSettings
{
    /// <summary>
    /// Looked up on every access, so the properties follow World.Current when it changes.
    /// </summary>
    private static RenderState State => World.Current.Rendering;

    public static SkyMaterial skybox
    {
        get => State.skybox;
        // Assigning null installs a new default sky.
        set => State.skybox = value ?? new SkyMaterial();
    }

    public static Color ambientLight
    {
        get => State.ambientLight;
        set => State.ambientLight = value;
    }

    public static bool fog
    {
        get => State.fog;
        set => State.fog = value;
    }

    public static Color fogColor
    {
        get => State.fogColor;
        set => State.fogColor = value;
    }

    public static float fogStartDistance
    {
        get => State.fogStartDistance;
        set => State.fogStartDistance = value;
    }

    public static float fogEndDistance
    {
        get => State.fogEndDistance;
        set => State.fogEndDistance = value;
    }

    public static Light? sun
    {
        get => State.sun;
        set => State.sun = value;
    }
}
