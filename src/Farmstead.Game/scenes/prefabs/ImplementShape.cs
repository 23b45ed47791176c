using System.Numerics;

namespace Farmstead.Game.Scenes;

/// <summary>
/// A towed or mounted implement's measures in its own space (origin on the ground under it when it
/// stands, +Z toward the tractor): the point that rides on the tractor's hitch, the box its work tag
/// is felt in (fields, detach zones), the solid box a tractor bumps into, and how far above the
/// ground the tractor carries it (a mounted tank rides a little up; a trailer rolls on its wheels).
/// </summary>
public sealed record ImplementShape(Vector3 Hitch, (Vector3 Center, Vector3 Size) Work, (Vector3 Center, Vector3 Size) Solid, float CarriedHeight = 0f);
