using Farmstead.Engine;
using Farmstead.Game.Level;
using Farmstead.Packages.Cameras;
using Farmstead.Packages.Paths;

namespace Farmstead.Game.Scenes;

/// <summary>What <see cref="IntroPrefab.Build"/> made. The scene still sets the director's <c>skipBtn</c>, <c>gotPetrolDlg</c> and <c>handPointer</c>.</summary>
public sealed record IntroRig(camSetting1Level Director, GameObject CutSceneCam, camFly Glide, SmoothFollow Follow, PathMover FarmerMover);
