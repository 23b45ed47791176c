using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="PersistentObjectsPrefab.Build"/> made: the click-sound player, its music source, the notice and the ad manager.</summary>
public sealed record PersistentObjects(ButtonClick Click, AudioSource Music, BubbleInfoVrel Notice, Canvas NoticeCanvas, AdmobScript Ads);
