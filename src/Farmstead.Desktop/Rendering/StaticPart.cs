using Farmstead.Engine;
using EngineMesh = Farmstead.Engine.Rendering.Mesh;

namespace Farmstead.Desktop.Rendering;

/// <summary>One merged mesh of a static batch and its world box.</summary>
internal sealed record StaticPart(EngineMesh Mesh, Bounds Bounds);
