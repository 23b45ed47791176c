using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// The camera button of the corn harvest level. Presses step a floating camera through four fixed
/// viewpoints; the fifth starts a tour that moves on every 5 s of game time, and a press during the
/// tour stops it where it is. The camera slides to its viewpoint at up to 20 units per second and
/// always faces <see cref="lookTarget"/>.
/// </summary>
public sealed class cameraSetterCorn : Component
{
    private const float SlideSpeed = 20f;
    private const float TourStep = 5f;

    public Transform? cam1;
    public Transform? cam2;
    public Transform? cam3;
    public Transform? cam4;

    public Transform? floatingCam;

    public Transform? lookTarget;

    /// <summary>Local position the floating camera slides to.</summary>
    public Vector3 tempPos;

    /// <summary>Viewpoint 1 to 4; 0 before the first press (the camera then stays where it is).</summary>
    public int camNum;

    /// <summary>The automatic tour is on.</summary>
    public bool isFloating;

    /// <summary>The camera button.</summary>
    public void changeCamera()
    {
        if (camNum >= 6)
        {
            camNum = 1;
        }

        if (isFloating)
        {
            isFloating = false;
        }
        else
        {
            camNum++;
        }

        if (camNum is >= 1 and <= 4)
        {
            tempPos = ViewpointPosition(camNum);
            CancelInvoke(nameof(changeCameraAuto));
        }
        else if (camNum == 5)
        {
            isFloating = true;
            changeCameraAuto();
        }
        else if (isFloating)
        {
            changeCameraAuto();
        }
        else
        {
            CancelInvoke(nameof(changeCameraAuto));
        }
    }

    /// <summary>One step of the tour: the next viewpoint (after 4 comes 1), and the next step in 5 s.</summary>
    public void changeCameraAuto()
    {
        camNum++;
        if (camNum > 4)
        {
            camNum = 1;
        }

        tempPos = ViewpointPosition(camNum);
        Invoke(nameof(changeCameraAuto), TourStep);
    }

    protected override void Update()
    {
        if (!floatingCam.IsAlive())
        {
            return;
        }

        if (camNum != 0)
        {
            floatingCam!.localPosition = Mathf.MoveTowards(floatingCam.localPosition, tempPos, SlideSpeed * Time.deltaTime);
        }

        if (lookTarget.IsAlive())
        {
            floatingCam!.LookAt(lookTarget!.position);
        }
    }

    private Vector3 ViewpointPosition(int number)
    {
        var viewpoint = number switch
        {
            1 => cam1,
            2 => cam2,
            3 => cam3,
            _ => cam4,
        };

        if (viewpoint.IsAlive())
        {
            return viewpoint!.localPosition;
        }

        Debug.LogWarning($"{name}: corn camera viewpoint {number} is not set; the camera stays on course");
        return tempPos;
    }
}
