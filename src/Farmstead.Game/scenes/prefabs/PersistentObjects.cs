using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="PersistentObjectsPrefab.Build"/> made: the click-sound player, its music source and the notice.</summary>
public sealed record PersistentObjects(ButtonClick Click, AudioSource Music, BubbleInfoVrel Notice, Canvas NoticeCanvas);
