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
    /// <summary>Height on the farmer figure that the follow camera aims at (and keeps its height above).</summary>
    public const float FollowPointHeight = 1.2f;

    /// <summary>
    /// Builds "CutSceneCam" (camera, glide toward <paramref name="glideTo"/>, smooth follow of the
    /// farmer switched off until 8 s into the intro, with a cut to its place behind the farmer when it
    /// starts), "FarmerPath" walked by <paramref name="farmer"/>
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
        float followHeight = 1.8f)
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
        // The follow looks at its target: the farmer's chest, not his boots, keeps him in the middle
        // of the shot with the yard ahead of him rather than the ground under him.
        var chest = new GameObject("FollowPoint");
        chest.transform.SetParent(farmer.transform, false);
        chest.transform.localPosition = new Vector3(0f, FollowPointHeight, 0f);
        follow.target = chest.transform;
        follow.distance = followDistance;
        follow.height = followHeight;
        follow.enabled = false;
        cam.AddComponent<FollowCut>().follow = follow;

        var director = new GameObject("IntroDirector").AddComponent<camSetting1Level>();
        director.farmer = farmer;
        director.CutSceneCam = cam;
        director.newSpeed = newSpeed;
        return new IntroRig(director, cam, glide, follow, mover);
    }

    /// <summary>
    /// Makes the level interface's skip button <paramref name="skip"/> end the intro: it presses
    /// <see cref="camSetting1Level.skippedFtn"/> and is the director's <c>skipBtn</c>, which the
    /// intro hides when it hands over.
    /// </summary>
    public static void UseSkipButton(IntroRig intro, Button skip)
    {
        skip.onClick.AddListener(intro.Director.skippedFtn);
        intro.Director.skipBtn = skip.gameObject;
    }
}
