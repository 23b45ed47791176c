/*
 * Closing a dialog through homeButton hides it and, as long as GamePlayUI.instance is set, also
 * brings back the driving controls and fails the level, which stops game time.
 */
using Farmstead.Engine;
using Farmstead.Game.Level;

namespace Farmstead.Game.Tests.Level;

public sealed class homeButtonTests : IDisposable
{
    private readonly LevelUiFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Closing_an_in_level_dialog_hides_it_gives_the_controls_back_and_fails_the_level()
    {
        homeButton close = null!;
        _f.Host.Build(() => close = new GameObject("SeedDlg").AddComponent<homeButton>());
        _f.Begin();
        // Hides the controls first, so finding driveUI shown afterwards proves that CloseThis
        // brought it back.
        _f.Controller.deActivateUI();

        close.CloseThis();

        Assert.False(close.gameObject.activeSelf);
        Assert.True(_f.IsShown("driveUI"));
        Assert.True(_f.IsShown("FailPanel"));
        Assert.Equal(LevelPause.StoppedTimeScale, Time.timeScale);
    }

    [Fact]
    public void Without_a_level_interface_it_only_closes_and_says_why()
    {
        homeButton close = null!;
        _f.Host.Build(() => close = new GameObject("SeedDlg").AddComponent<homeButton>());
        _f.Begin();
        // Cleared only after Begin, so that CloseThis finds no interface and must leave the time
        // scale at 1.
        GamePlayUI.instance = null;

        close.CloseThis();

        Assert.False(close.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(_f.Host.Log.Contains("no level interface"));
    }
}
