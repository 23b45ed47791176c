using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Vehicles;

/// <summary>
/// The on-screen steering wheel: an image the player grabs and turns by dragging round its centre.
/// The angle follows the drag (clockwise steers right), stops at ±<see cref="maxAngle"/>, and springs
/// back to the centre once let go. The press arrives through a <see cref="Button"/> on its object (added
/// when missing); the wheel turns about its pivot, which should be the image's centre.
/// </summary>
public sealed class SteeringWheel : Component
{
    private float _lastPointerAngle;
    private bool _dragging;
    private RectTransform? _rect;

    /// <summary>The press target; found on the same object when not set.</summary>
    public Button? button;

    /// <summary>Full lock either way, in degrees.</summary>
    public float maxAngle = 270f;

    /// <summary>How fast the released wheel returns to the centre, degrees per second of real time.</summary>
    public float returnSpeed = 720f;

    /// <summary>Presses closer than this to the centre (pixels) give no reliable angle and are ignored.</summary>
    public float deadZone = 6f;

    /// <summary>Current wheel angle in degrees, positive clockwise (to the right).</summary>
    public float angle { get; private set; }

    /// <summary>Steering -1..1 from the wheel's angle.</summary>
    public float Input => maxAngle > 0f ? Math.Clamp(angle / maxAngle, -1f, 1f) : 0f;

    public bool IsHeld => button is not null && button.IsAlive() && button.isActiveAndEnabled && button.IsHeld;

    protected override void Awake()
    {
        // A bare image works too: it gets the button that receives the press.
        button ??= GetComponent<Button>() ?? gameObject.AddComponent<Button>();
        _rect = RectTransform.Of(gameObject);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        angle = 0f;
        ShowAngle();
    }

    protected override void Update()
    {
        if (IsHeld)
        {
            Drag(Engine.Input.mousePosition);
        }
        else
        {
            _dragging = false;
            // Real time, so the wheel still centres when a dialog has stopped the game.
            angle = Mathf.MoveTowards(angle, 0f, returnSpeed * Time.unscaledDeltaTime);
        }

        ShowAngle();
    }

    /// <summary>Turns the wheel by the pointer's movement round the centre since the last frame.</summary>
    private void Drag(Vector2 pointer)
    {
        var rect = _rect ??= RectTransform.Of(gameObject);
        var centre = rect.LocalToScreen(rect.rect.center);
        var offset = pointer - centre;
        if (offset.Length() < deadZone)
        {
            return;
        }

        // Screen y grows down, so this angle grows clockwise on screen.
        var pointerAngle = MathF.Atan2(offset.Y, offset.X) * Mathf.Rad2Deg;
        if (_dragging)
        {
            angle = Math.Clamp(angle + Mathf.DeltaAngle(_lastPointerAngle, pointerAngle), -maxAngle, maxAngle);
        }

        _lastPointerAngle = pointerAngle;
        _dragging = true;
    }

    /// <summary>UI rotation turns counter-clockwise for positive angles, the wheel's angle clockwise.</summary>
    private void ShowAngle() => transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * Mathf.Deg2Rad);
}
