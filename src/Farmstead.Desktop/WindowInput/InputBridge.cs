using System.Numerics;
using Farmstead.Engine;
using Raylib_cs;

namespace Farmstead.Desktop.WindowInput;

/// <summary>
/// Copies the window's keyboard, mouse and size into the engine once a frame, before the frame runs.
/// The mouse is reported in the engine's screen pixels (top-left origin), which are the window's
/// drawing pixels; the window's own coordinates can differ on scaled displays. A click pressed and
/// let go between two frames, which the window's polling cannot see, is taken from the X server's
/// own count of presses where there is one, and reaches the engine as a press and a release.
/// </summary>
internal sealed class InputBridge : IDisposable
{
    private const int ButtonCount = 3;
    private readonly bool[] _down = new bool[KeyMap.Pairs.Count];
    private readonly bool[] _buttons = new bool[ButtonCount];
    private readonly HashSet<KeyboardKey> _pressed = new();
    private readonly ShortPressDetector[] _shortPresses = [new(), new(), new()];
    private readonly int[] _serverPresses = new int[ButtonCount];
    private X11RawPresses? _presses;
    private bool _hadFocus = true;

    /// <summary>Starts counting the server's presses; call once the window is open.</summary>
    public void Open(Action<string> log) => _presses = X11RawPresses.TryOpen(log);

    public void Dispose()
    {
        _presses?.Dispose();
        _presses = null;
    }

    public void Pull(World world)
    {
        UpdateScreen(world);
        var input = world.Input;
        var focused = Raylib.IsWindowFocused();
        if (!focused && _hadFocus)
        {
            // Keys let go while another window has focus would otherwise stay held.
            input.ReleaseAll();
            Array.Clear(_down);
            Array.Clear(_buttons);
        }

        _hadFocus = focused;
        _pressed.Clear();
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            _pressed.Add((KeyboardKey)k);
        }

        for (var i = 0; i < KeyMap.Pairs.Count; i++)
        {
            var (key, code) = KeyMap.Pairs[i];
            var down = Raylib.IsKeyDown(key);
            // A tap shorter than a frame (pressed and released between two polls) still counts, as a
            // press and a release: the key must not stay held once the tap is over.
            if (!down && !_down[i] && _pressed.Contains(key))
            {
                input.SetKey(code, true);
                input.SetKey(code, false);
            }

            if (down != _down[i])
            {
                input.SetKey(code, down);
                _down[i] = down;
            }
        }

        var scale = PixelScale();
        input.SetMousePosition(Raylib.GetMousePosition() * scale);
        Array.Clear(_serverPresses);
        _presses?.Drain(_serverPresses);
        // Presses on another window, on the title bar or while the game has no focus are not the game's.
        var ours = focused && Raylib.IsCursorOnScreen();
        for (var b = 0; b < ButtonCount; b++)
        {
            var button = (MouseButton)b;
            var down = Raylib.IsMouseButtonDown(button);
            var newHold = down && !_buttons[b];
            if (down != _buttons[b])
            {
                input.SetMouseButton(b, down);
                _buttons[b] = down;
            }

            if (!ours)
            {
                _shortPresses[b].Forget();
            }
            else if (_shortPresses[b].Next(_serverPresses[b], newHold) && !down)
            {
                input.SetMouseButton(b, true);
                input.SetMouseButton(b, false);
            }
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
    }

    private static void UpdateScreen(World world)
    {
        var width = Math.Max(1, Raylib.GetRenderWidth());
        var height = Math.Max(1, Raylib.GetRenderHeight());
        if (world.Screen.width != width || world.Screen.height != height)
        {
            world.Screen.width = width;
            world.Screen.height = height;
        }
    }

    /// <summary>Drawing pixels per window coordinate (1 unless the display scales the window).</summary>
    private static Vector2 PixelScale()
    {
        var w = Raylib.GetScreenWidth();
        var h = Raylib.GetScreenHeight();
        return w <= 0 || h <= 0 ? Vector2.One : new Vector2((float)Raylib.GetRenderWidth() / w, (float)Raylib.GetRenderHeight() / h);
    }
}
