using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Scenes;

/// <summary>The harvest field as <see cref="CropPatchFieldPrefab.Build"/> made it: its holder and the patches under it.</summary>
public sealed record CropPatchField(GameObject Root, destroyChecker Holder, IReadOnlyList<harvesterChecker> Patches);
