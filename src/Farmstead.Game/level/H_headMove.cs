using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// The harvester's cutting head: it turns about its local Y axis toward the angle its two buttons
/// choose, and tells the reel and the crop patches whether it is down. It counts as down once it is
/// turned more than 13 degrees either way from its zero angle, and as up within 13 degrees of it.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class H_headMove : Component
#pragma warning restore CS8981
{
    /// <summary>The head counts as down above this angle (degrees, read back in 0 to 360)...</summary>
    public const float DownAbove = 13f;

    /// <summary>...and below this one; both bounds themselves count as up.</summary>
    public const float DownBelow = 349f;

    /// <summary>How fast the head closes on its target: this times the frame's game time, per frame.</summary>
    public const float Ease = 2f;

    /// <summary>The head is down; read by the reel and every crop patch. Recomputed by an enabled head each frame.</summary>
    public static bool isharvestDown;

    /// <summary>The head that started last.</summary>
    public static H_headMove? instance;

    /// <summary>Target angle about the head's local Y axis, in degrees; set by the buttons.</summary>
    public float rotationAngle;

    /// <summary>The head's local Euler angles as this component drives them; only Y changes.</summary>
    public System.Numerics.Vector3 harvestHead;

    public GameObject? harvestDownBtn;

    public GameObject? harvestUpBtn;

    /// <summary>Whether an angle read back from the head (0 to 360) counts as down.</summary>
    public static bool IsDownAngle(float degrees)
    {
        // Read back through a rotation the angle carries a little float noise: 13 set may read
        // 13.00001. Compared at a thousandth of a degree, the bounds stay exactly where they are.
        var angle = MathF.Round(degrees, 3);
        return angle > DownAbove && angle < DownBelow;
    }

    /// <summary>Handler of both head buttons, each passing its own angle: lowering shows the raise button, raising the lower one.</summary>
    public void moveReeler(float angle)
    {
        rotationAngle = angle;
        if (SceneObject.IsShown(harvestDownBtn))
        {
            SceneObject.Show(harvestUpBtn);
            SceneObject.Hide(harvestDownBtn);
        }
        else
        {
            SceneObject.Hide(harvestUpBtn);
            SceneObject.Show(harvestDownBtn);

            // Dropped at the press; the next frame reads it back from the angle, so the head keeps
            // cutting until it is within 13 degrees of its zero angle.
            isharvestDown = false;
        }
    }

    protected override void OnEnable()
    {
        harvestHead = transform.localEulerAngles;
        SceneObject.Show(harvestDownBtn);
    }

    protected override void Start()
    {
        instance = this;
        SceneObject.Hide(harvestUpBtn);
        SceneObject.Hide(harvestDownBtn);
    }

    protected override void Update()
    {
        var factor = MathF.Min(1f, Ease * Time.deltaTime);
        harvestHead.Y += (rotationAngle - harvestHead.Y) * factor;
        transform.localEulerAngles = harvestHead;
        isharvestDown = IsDownAngle(transform.localEulerAngles.Y);
    }
}
