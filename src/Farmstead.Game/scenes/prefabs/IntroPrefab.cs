using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.UI;
using Farmstead.Game.Level;
using Farmstead.Packages.Cameras;
using Farmstead.Packages.Paths;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The level intro's moving parts: the intro camera that glides toward a point and later follows the
/// farmer figure, the farmer's walking path, and the director that runs the chain of steps.
/// </summary>
public static class IntroPrefab
{
    /// <summary>
    /// Builds "CutSceneCam" (camera, glide toward <paramref name="glideTo"/>, smooth follow of the
    /// farmer switched off until 8 s into the intro), "FarmerPath" walked by <paramref name="farmer"/>
    /// from the scene's start at <paramref name="pathSpeed"/>, and "IntroDirector" with
    /// <see cref="camSetting1Level"/> wired to both. The farmer figure itself is the scene's.
    /// </summary>
    public static IntroRig Build(
        GameObject farmer,
        IReadOnlyList<Vector3> farmerPath,
        float pathSpeed,
        Vector3 cameraStart,
        Vector3 glideTo,
        float newSpeed,
        float followDistance = 6f,
        float followHeight = 3f)
    {
        var pathObject = new GameObject("FarmerPath");
        var path = pathObject.AddComponent<WaypointPath>();
        path.speed = pathSpeed;
        path.loop = true;
        for (var i = 0; i < farmerPath.Count; i++)
        {
            var point = new GameObject($"Waypoint{i + 1}");
            point.transform.SetParent(pathObject.transform, false);
            point.transform.position = farmerPath[i];
            path.waypoints.Add(point.transform);
        }

        var mover = farmer.GetComponent<PathMover>() ?? farmer.AddComponent<PathMover>();
        mover.path = path;
        mover.moveOnStart = true;

        var cam = new GameObject("CutSceneCam");
        cam.transform.position = cameraStart;
        cam.transform.LookAt(glideTo);
        cam.AddComponent<Camera>();
        var marker = new GameObject("CamGlideMarker");
        var target = new GameObject("CamGlideTarget");
        target.transform.position = glideTo;
        var glide = cam.AddComponent<camFly>();
        glide.tempPos = marker.transform;
        glide.pos1 = target.transform;
        var follow = cam.AddComponent<SmoothFollow>();
        follow.target = farmer.transform;
        follow.distance = followDistance;
        follow.height = followHeight;
        follow.enabled = false;

        var director = new GameObject("IntroDirector").AddComponent<camSetting1Level>();
        director.farmer = farmer;
        director.CutSceneCam = cam;
        director.newSpeed = newSpeed;
        return new IntroRig(director, cam, glide, follow, mover);
    }

    /// <summary>
    /// The skip button "skipBtn" in the top-right corner of <paramref name="canvasParent"/>, shown
    /// from the start, pressing <see cref="camSetting1Level.skippedFtn"/>; wired as the director's <c>skipBtn</c>.
    /// </summary>
    public static Button BuildSkipButton(Component canvasParent, camSetting1Level director)
    {
        var button = Ui.CreateButton(
            "skipBtn",
            canvasParent,
            UiPlacement.At(UiAnchor.TopRight, new Vector2(-24f, 24f), new Vector2(150f, 56f)),
            "SKIP",
            new Color(0.1f, 0.1f, 0.1f, 0.7f),
            Color.white,
            26);
        button.onClick.AddListener(director.skippedFtn);
        director.skipBtn = button.gameObject;
        return button;
    }
}
