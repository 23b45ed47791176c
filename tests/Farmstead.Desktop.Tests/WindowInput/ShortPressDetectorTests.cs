using Farmstead.Desktop.WindowInput;

namespace Farmstead.Desktop.Tests.WindowInput;

public sealed class ShortPressDetectorTests
{
    /// <summary>
    /// Frames written as "presses/hold": the server's presses read in that frame and whether the
    /// window's polling shows the button newly down ("h") or not ("-"). The expected taps mark the
    /// frames in which a press the window never saw is played ("t").
    /// </summary>
    [Theory]
    [InlineData("a click let go before the window polled", "1- 0-", ". t")]
    [InlineData("a held press seen by both at once", "1h 0-", ". .")]
    [InlineData("the server's press read a frame before the window's", "1- 0h 0-", ". . .")]
    [InlineData("the window's press a frame before the server's", "0h 1- 0-", ". . .")]
    [InlineData("two quick clicks in two frames", "1- 1- 0-", ". t t")]
    [InlineData("a double click inside one frame acts once", "2- 0-", ". t")]
    [InlineData("a quick click, then a held press", "1- 1h 0-", ". t .")]
    [InlineData("no server counts (no X): the polling alone", "0h 0- 0h", ". . .")]
    public void Only_presses_the_window_never_saw_held_become_taps(string story, string frames, string taps)
    {
        var detector = new ShortPressDetector();
        var played = string.Join(' ', frames.Split(' ').Select(f => detector.Next(f[0] - '0', f[1] == 'h') ? "t" : "."));
        Assert.True(played == taps, $"{story}: {played}, expected {taps}");
    }

    [Fact]
    public void A_press_meant_for_another_window_is_forgotten()
    {
        var detector = new ShortPressDetector();
        detector.Next(1, false);
        detector.Forget();
        Assert.False(detector.Next(0, false));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    [InlineData(4, -1)]
    public void X_buttons_map_to_the_engine_s_left_right_and_middle(int xButton, int engineButton) =>
        Assert.Equal(engineButton, X11RawPresses.ButtonIndex(xButton));
}
