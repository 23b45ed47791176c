using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Scenery;

/// <summary>
/// The mouse-driven overview camera: the main camera always looks at the object named "Anchor", the
/// anchor scrolls over the ground while the pointer rests in a strip along an edge of the screen, and
/// the wheel lowers the camera towards height 2 or raises it towards height 30. Mouse only.
/// </summary>
public sealed class SideScroller : Component
{
    public const string AnchorName = "Anchor";
    public const string WheelAxis = "Mouse ScrollWheel";
    public const float LowHeight = 2f;
    public const float HighHeight = 30f;

    /// <summary>How far one scrolling frame aims the anchor, before the frame's fraction.</summary>
    public const float ScrollReach = 10f;

    /// <summary>Screen size in pixels, read once at start.</summary>
    public int width;

    public int height;

    /// <summary>Multiplies the wheel reading; only its sign matters.</summary>
    public float sensitivity = 20f;

    /// <summary>Width in pixels of the edge strips that scroll the anchor.</summary>
    public int boundary;

    public float scrollSpeed;

    /// <summary>The anchor's range along world x.</summary>
    public float xMin;

    public float xMax;

    /// <summary>The anchor's range along world z (the screen's vertical direction).</summary>
    public float yMin;

    public float yMax;

    public Transform? anchor;

    public Camera? cam;

    /// <summary>
    /// The camera's goal for the frame: state 1 its own x and z at height 2, state 2 the same at
    /// height 30, any other state where it is.
    /// </summary>
    public Vector3 target(int zoomState)
    {
        var at = cam!.transform.position;
        return zoomState switch
        {
            1 => new Vector3(at.X, LowHeight, at.Z),
            2 => new Vector3(at.X, HighHeight, at.Z),
            _ => at,
        };
    }

    /// <summary>
    /// One frame of edge scrolling. Every test starts from the position read first, so in a corner the
    /// later test decides: the depth move replaces the sideways one. The limits are tested before the
    /// move, so the anchor can pass one by less than a step.
    /// </summary>
    public void AnchorMovement()
    {
        if (anchor is null)
        {
            return;
        }

        var start = anchor.position;
        var (x, y, z) = (start.X, start.Y, start.Z);
        var mouse = Input.mousePosition;
        // The strips are measured from the bottom-left corner; the engine's pointer is top-left.
        var pointerX = mouse.X;
        var pointerY = height - mouse.Y;
        var fraction = Mathf.Clamp01(Time.deltaTime * scrollSpeed);

        if (pointerX > width - boundary && x < xMax)
        {
            anchor.position = Vector3.Lerp(start, new Vector3(x + ScrollReach, y, z), fraction);
        }

        if (pointerX < boundary && x > xMin)
        {
            anchor.position = Vector3.Lerp(start, new Vector3(x - ScrollReach, y, z), fraction);
        }

        if (pointerY > height - boundary && z < yMax)
        {
            anchor.position = Vector3.Lerp(start, new Vector3(x, y, z + ScrollReach), fraction);
        }

        if (pointerY < boundary && z > yMin)
        {
            anchor.position = Vector3.Lerp(start, new Vector3(x, y, z - ScrollReach), fraction);
        }
    }

    protected override void Start()
    {
        anchor = GameObject.Find(AnchorName)?.transform;
        cam = Camera.main;
        width = Screen.width;
        height = Screen.height;
    }

    protected override void Update()
    {
        if (cam is null)
        {
            return;
        }

        if (anchor is not null)
        {
            cam.transform.LookAt(anchor.position);
        }

        AnchorMovement();

        var wheel = Input.GetAxis(WheelAxis) * sensitivity;
        var zoomState = wheel > 0f ? 1 : wheel < 0f ? 2 : 3;
        cam.transform.position = Vector3.Lerp(cam.transform.position, target(zoomState), 5f * Time.fixedDeltaTime);
    }
}
