using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// What <see cref="BuySeedDialogPrefab.Build"/> made: the dialog ("BuyFuel", the field zone's
/// <c>BuyFuel</c>) with its buy button and its two back buttons (the first shown, the one that
/// gives up hidden), the offer of a video when cash is short with its two buttons, the
/// not-enough-cash line, the notice shown before the level fails, and the line showing the
/// player's cash (the field zone's <c>coinsText</c>). All hidden but the buttons'
/// own defaults; the scene binds every button.
/// </summary>
public sealed record BuySeedDialog(
    GameObject Root,
    Button Buy,
    Button BackOld,
    Button BackNew,
    GameObject VideoOffer,
    Button WatchVideo,
    Button DeclineVideo,
    GameObject NoCashText,
    GameObject NoCashNotice,
    Text CashText);
