namespace Farmstead.Desktop.WindowInput;

/// <summary>
/// For one mouse button: finds the presses the X server counted that the window's once-a-frame
/// polling never showed as held, that is clicks let go before the next poll. The two sources see a
/// press at slightly different moments (the window polls at the end of a frame, the server's presses
/// are read at the start of the next), so each side gets one frame to find its partner before a
/// press counts as missed; a missed press is then played as a tap, one frame late.
/// </summary>
internal sealed class ShortPressDetector
{
    private int _olderPresses;
    private int _olderHolds;

    /// <summary>
    /// One frame: <paramref name="presses"/> server presses read now, and whether the polling shows the
    /// button newly down. True when a press from the frame before never turned up as held.
    /// </summary>
    public bool Next(int presses, bool newHold)
    {
        var holds = newHold ? 1 : 0;
        // Partners in the same frame first: the two sources are only ever a moment apart.
        Pair(ref presses, ref holds);
        Pair(ref holds, ref _olderPresses);
        Pair(ref presses, ref _olderHolds);
        var missed = _olderPresses > 0;
        _olderPresses = presses;
        _olderHolds = holds;
        return missed;
    }

    /// <summary>Drops what is waiting for a partner (presses that were not meant for the window).</summary>
    public void Forget()
    {
        _olderPresses = 0;
        _olderHolds = 0;
    }

    private static void Pair(ref int a, ref int b)
    {
        var both = Math.Min(a, b);
        a -= both;
        b -= both;
    }
}
