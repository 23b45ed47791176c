using Farmstead.Engine.Audio;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="PersistentObjectsPrefab.Build"/> made: the click-sound player, its music source, the notice, the ad manager and the analytics starter.</summary>
public sealed record PersistentObjects(ButtonClick Click, AudioSource Music, BubbleInfoVrel Notice, Canvas NoticeCanvas, AdmobScript Ads, CorvasseScript Analytics);
