using System.Numerics;

namespace Farmstead.Engine;

/// <summary>The running world's input, as the game's components read it.</summary>
public static class Input
{
    /// <summary>The platform's back key (Escape on the desktop).</summary>
    public const KeyCode BackKey = KeyCode.Escape;

    private static InputState State => World.Current.Input;

    // While an overlay holds the input (InputState.CapturedByOverlay) the game sees nothing pressed.
    public static bool GetKey(KeyCode key) => !State.CapturedByOverlay && State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => !State.CapturedByOverlay && State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => !State.CapturedByOverlay && State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => !State.CapturedByOverlay && State.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => !State.CapturedByOverlay && State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => !State.CapturedByOverlay && State.GetMouseButtonUp(button);

    public static Vector2 mousePosition => State.mousePosition;

    /// <summary>Named axes: "Mouse ScrollWheel" (wheel this frame), "Horizontal" and "Vertical" (arrows/WASD).</summary>
    public static float GetAxis(string axis) => axis switch
    {
        "Mouse ScrollWheel" => State.CapturedByOverlay ? 0f : State.scrollDelta * 0.1f,
        "Horizontal" => Sign(GetKey(KeyCode.RightArrow) || GetKey(KeyCode.D), GetKey(KeyCode.LeftArrow) || GetKey(KeyCode.A)),
        "Vertical" => Sign(GetKey(KeyCode.UpArrow) || GetKey(KeyCode.W), GetKey(KeyCode.DownArrow) || GetKey(KeyCode.S)),
        _ => 0f,
    };

    private static float Sign(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}
