using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Scenes;

/// <summary>The get-cash dialog: root with its <see cref="gameInapps"/>, the video and close buttons, the no-video notice.</summary>
public sealed record GetCashDialog(GameObject Root, gameInapps Dialog, Button WatchVideo, Button Close, GameObject NoVideoNotice);
