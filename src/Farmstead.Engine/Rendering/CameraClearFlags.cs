namespace Farmstead.Engine.Rendering;

/// <summary>What a camera shows behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings.skybox"/>.</summary>
    Skybox,

    /// <summary>Only <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
}
