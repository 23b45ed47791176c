using System.Numerics;

namespace Farmstead.Engine;

/// <summary>
/// Keyboard and mouse as the game sees them in one frame. The host writes the raw state at any time;
/// the frame's snapshot turns it into held, pressed-this-frame and released-this-frame.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.F12 + 1;
    private const int ButtonCount = 3;

    private readonly bool[] _rawKeys = new bool[KeyCount];
    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _previousKeys = new bool[KeyCount];
    private readonly bool[] _rawButtons = new bool[ButtonCount];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly bool[] _previousButtons = new bool[ButtonCount];
    private readonly List<KeyCode> _pressedBetweenFrames = new();
    private readonly List<int> _clickedBetweenFrames = new();
    private Vector2 _rawMouse;
    private float _rawScroll;

    /// <summary>Mouse position in screen pixels, origin at the top-left corner.</summary>
    public Vector2 mousePosition { get; private set; }

    /// <summary>Wheel movement this frame (positive away from the player).</summary>
    public float scrollDelta { get; private set; }

    /// <summary>
    /// While set, an overlay above the game (an ad on screen) has the keyboard and the mouse buttons:
    /// the game's reads through <see cref="Input"/> see every key and button up. The overlay and the
    /// UI's pointer routing read this state directly and are not affected.
    /// </summary>
    public bool CapturedByOverlay { get; set; }

    // Host side -------------------------------------------------------------------------------

    public void SetKey(KeyCode key, bool down)
    {
        _rawKeys[(int)key] = down;
        if (down)
        {
            _pressedBetweenFrames.Add(key);
        }
    }

    public void SetMousePosition(Vector2 position) => _rawMouse = position;

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button >= ButtonCount)
        {
            return;
        }

        _rawButtons[button] = down;
        if (down)
        {
            _clickedBetweenFrames.Add(button);
        }
    }

    public void AddScroll(float amount) => _rawScroll += amount;

    /// <summary>Releases every key and button, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        Array.Clear(_rawKeys);
        Array.Clear(_rawButtons);
    }

    // Frame side ------------------------------------------------------------------------------

    internal void Snapshot()
    {
        Array.Copy(_keys, _previousKeys, KeyCount);
        Array.Copy(_rawKeys, _keys, KeyCount);
        Array.Copy(_buttons, _previousButtons, ButtonCount);
        Array.Copy(_rawButtons, _buttons, ButtonCount);

        // A tap that went down and up between two frames still counts as one press and release.
        _tappedKeys.Clear();
        foreach (var key in _pressedBetweenFrames)
        {
            if (!_keys[(int)key])
            {
                _tappedKeys.Add(key);
            }
        }

        _pressedBetweenFrames.Clear();
        _tappedButtons.Clear();
        foreach (var b in _clickedBetweenFrames)
        {
            if (!_buttons[b])
            {
                _tappedButtons.Add(b);
            }
        }

        _clickedBetweenFrames.Clear();
        mousePosition = _rawMouse;
        scrollDelta = _rawScroll;
        _rawScroll = 0f;
    }

    private readonly HashSet<KeyCode> _tappedKeys = new();
    private readonly HashSet<int> _tappedButtons = new();

    public bool GetKey(KeyCode key) => _keys[(int)key];

    public bool GetKeyDown(KeyCode key) => (_keys[(int)key] && !_previousKeys[(int)key]) || _tappedKeys.Contains(key);

    public bool GetKeyUp(KeyCode key) => (!_keys[(int)key] && _previousKeys[(int)key]) || _tappedKeys.Contains(key);

    public bool GetMouseButton(int button) => (uint)button < ButtonCount && _buttons[button];

    public bool GetMouseButtonDown(int button) =>
        (uint)button < ButtonCount && ((_buttons[button] && !_previousButtons[button]) || _tappedButtons.Contains(button));

    public bool GetMouseButtonUp(int button) =>
        (uint)button < ButtonCount && ((!_buttons[button] && _previousButtons[button]) || _tappedButtons.Contains(button));
}
