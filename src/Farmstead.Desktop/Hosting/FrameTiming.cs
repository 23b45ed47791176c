namespace Farmstead.Desktop.Hosting;

/// <summary>Where one frame's time went, in milliseconds, and what it drew.</summary>
internal readonly record struct FrameTiming(double TotalMs, double LogicMs, double CullingMs, double DrawingMs, double PresentMs, int Draws, int Triangles);
