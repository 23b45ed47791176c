/*
 * Builds a lookup table once, when the type is initialised: Build adds letters, digits and
 * function keys by counting up from the first of each run, then the remaining keys pair by pair,
 * and Pairs exposes the result read-only.
 */
using Farmstead.Engine;
using Raylib_cs;

namespace Farmstead.Desktop.WindowInput;

/// <summary>Which raylib key is which engine key. Every engine key has exactly one raylib key.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, KeyCode Engine)> Pairs = Build();

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var pairs = new List<(KeyboardKey, KeyCode)>();
        for (var i = 0; i < 26; i++)
        {
            // The same offset is added to both enums, so both must number their letters
            // consecutively in alphabetical order; a gap in either would silently mispair the
            // later letters.
            pairs.Add((KeyboardKey.A + i, KeyCode.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            pairs.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            // The last offset is 11, so the run ends at F12.
            pairs.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        }

        // Names can differ here (Enter is Return, Up is UpArrow), so each pair is spelled out.
        pairs.AddRange(
        [
            (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape),
            (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
            (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
            (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Up, KeyCode.UpArrow),
            (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Left, KeyCode.LeftArrow),
            (KeyboardKey.Right, KeyCode.RightArrow),
        ]);
        return pairs.ToArray();
    }
}
