using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>The whole cultivator level, played headlessly through the buttons and keys a player uses.</summary>
public sealed class CultivatorLevelPilotTests
{
    [Fact]
    public void Pilot_plays_the_cultivator_level_from_intro_to_completion()
    {
        using var level = new CultivatorLevel(CultivatorLevel.WheatPlayerOnLevel2);
        var host = level.Host;

        // The intro runs by itself and hands the bare tractor over with the first panel.
        host.RunUntil(() => host.IsShown("gotPetrolDlg"), 16f, "the intro handing over the tractor with the first panel");
        Assert.True(level.Tractor.activeSelf);
        host.Click("gotPetrolDlgBtn");
        host.Click("EngineOnBtn");
        host.RunUntil(() => level.Active.engineRunning, 3f, "the bare tractor's engine starting");

        level.Attach();
        Assert.False(level.Tractor.activeSelf);
        level.WorkField();
        Assert.Equal("100%", host.TextOf("ShowCult"));
        level.ReturnToDetachZone();
        level.Detach();
        level.Park();

        Assert.Equal(5000 + Level2Layout.Reward, host.Settings.GetInt(PrefsKeys.Cash));
        Assert.Equal(2, host.Settings.GetInt(PrefsKeys.UnlockLevelsPrefix + PrefsValues.Wheat));
        Assert.True(host.IsShown("NextBtn"), "the completion panel's next button");
    }
}
