using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>The time-over dialog: root, the watch-video and decline buttons, and the hidden no-video notice.</summary>
public sealed record TimeOverDialog(GameObject Root, Button WatchVideo, Button Decline, GameObject NoVideoNotice);
