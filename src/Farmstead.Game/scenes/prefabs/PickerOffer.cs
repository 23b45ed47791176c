using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The corn level's offer of a further worker, as <see cref="PickerOfferPrefab.Build"/> made it, with its two notices.</summary>
public sealed record PickerOffer(GameObject Root, Button Hire, Button Video, GameObject NoCashNotice, GameObject NoVideoNotice);
