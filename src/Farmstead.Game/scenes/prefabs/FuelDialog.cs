using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="FuelDialogPrefab.Build"/> made: the buy-fuel dialog, its buttons, its cash read-out and its no-cash panels.</summary>
public sealed record FuelDialog(
    GameObject Root,
    Button Buy,
    Button BackOld,
    Button BackNew,
    Text CashText,
    GameObject NoCashText,
    GameObject NoCashWatchVideo,
    Button Watch,
    Button NoThanks,
    GameObject NoCashNew);
