namespace Farmstead.Desktop.Hosting;

/// <summary>Whether the 3D scene is drawn with 4x multisampling.</summary>
internal enum Multisampling
{
    /// <summary>On hardware GL, off where the GL is a software rasteriser.</summary>
    Auto,
    On,
    Off,
}
