using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// On the cultivator body of the cultivator rig: raises and lowers it about its local Z axis (the
/// hinge behind the tractor) with two buttons, easing toward the chosen angle every frame, and
/// publishes whether it is down. The field only counts work while it is down.
/// </summary>
public sealed class CultvtrMove : Component
{
    /// <summary>Below this many degrees about Z the cultivator counts as down.</summary>
    public const float DownBelowDegrees = 2f;

    /// <summary>The cultivator is down. One flag for every cultivator; the first frame of an enabled one recomputes it.</summary>
    public static bool isCultvtDown;

    /// <summary>Target angle about the local Z axis, in degrees; set by the buttons.</summary>
    public float rotationAngle;

    /// <summary>The body's local Euler angles as this component drives them.</summary>
    public Vector3 cultvtr;

    public GameObject? cultvatorDownBtn;

    public GameObject? cultvatorUpBtn;

    /// <summary>The level's finish trigger; while it is shown neither button shows.</summary>
    public GameObject? levelCompTrig;

    /// <summary>
    /// Handler of both buttons, each passing its own angle. Lowering (the down button was showing)
    /// swaps the buttons and, inside a detach zone that a towed implement already entered, brings the
    /// detach button back; raising swaps them back and clears the flag at once.
    /// </summary>
    public void moveCultvtr(float angle)
    {
        rotationAngle = angle;
        if (SceneObject.IsShown(cultvatorDownBtn))
        {
            SceneObject.Show(cultvatorUpBtn);
            SceneObject.Hide(cultvatorDownBtn);
            var zone = detachChecker.instance;
            if (zone.IsAlive() && zone!.isDetaching)
            {
                zone.detachBtnActv();
            }
        }
        else
        {
            SceneObject.Hide(cultvatorUpBtn);
            SceneObject.Show(cultvatorDownBtn);
            // Recomputed from the angle next frame: true again while the body is still below 2 degrees.
            isCultvtDown = false;
        }
    }

    protected override void OnEnable()
    {
        cultvtr = transform.localEulerAngles;
        SceneObject.Show(cultvatorDownBtn);
    }

    /// <summary>
    /// A cultivator that no longer answers its buttons (left in the detach zone, or its rig hidden)
    /// takes them off the screen, so no dead raise or lower button stays behind.
    /// </summary>
    protected override void OnDisable()
    {
        SceneObject.Hide(cultvatorDownBtn);
        SceneObject.Hide(cultvatorUpBtn);
    }

    protected override void Update()
    {
        var factor = MathF.Min(2f * Time.deltaTime, 1f);
        cultvtr.Z += (rotationAngle - cultvtr.Z) * factor;
        transform.localEulerAngles = cultvtr;

        // Read back from the transform, which normalises into 0..360: a negative angle reads as raised.
        isCultvtDown = transform.localEulerAngles.Z < DownBelowDegrees;

        if (SceneObject.IsShown(levelCompTrig))
        {
            SceneObject.Hide(cultvatorDownBtn);
            SceneObject.Hide(cultvatorUpBtn);
        }
    }
}
