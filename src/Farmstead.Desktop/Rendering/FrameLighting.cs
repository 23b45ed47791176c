using System.Numerics;

namespace Farmstead.Desktop.Rendering;

/// <summary>The lights and fog of one frame, in the mirrored GL world, ready for the shader.</summary>
internal struct FrameLighting
{
    public Vector3 SunDirection;
    public Vector3 SunColor;
    public Vector3 Ambient;
    public Vector3 ViewPosition;
    public Vector3 FogColor;

    /// <summary>Fog start, fog end, and 1 when fog is on.</summary>
    public Vector3 FogParams;

    public int LightCount;

    /// <summary>xyz position, w range.</summary>
    public Vector4[] LightPositions;

    /// <summary>rgb colour times intensity, w 1 for a spot light.</summary>
    public Vector4[] LightColors;

    /// <summary>xyz direction the light travels, w cosine of the cone's half angle.</summary>
    public Vector4[] LightDirections;
}
