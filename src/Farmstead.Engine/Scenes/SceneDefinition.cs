namespace Farmstead.Engine;

/// <summary>One entry of the build list: its index, its name and the builder that creates its objects.
/// A scene without a builder is listed but not made yet; asking for it is logged and ignored.</summary>
public sealed record SceneDefinition(int Index, string Name, Action? Build);
