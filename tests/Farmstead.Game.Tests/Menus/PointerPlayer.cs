using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Menus;

/// <summary>
/// Presses the game's buttons as a player does: with the pointer at the middle of where the button is
/// drawn, after the screen has had time to settle, closing any ad that came up first. A press that
/// lands on something else (a button hidden under another) fails naming what it hit.
/// </summary>
internal sealed class PointerPlayer(HeadlessHost host)
{
    public string Scene => host.World.Scenes.ActiveScene.name;

    /// <summary>Steps until <paramref name="scene"/> has loaded and started.</summary>
    public void Reach(string scene, float seconds)
    {
        host.RunUntil(() => Scene == scene, seconds, $"the scene '{scene}'");
        host.StepFrames(1);
    }

    /// <summary>Waits, then presses the widget <paramref name="name"/> at its middle.</summary>
    public void Press(string name, float wait = 0.6f)
    {
        host.StepSeconds(wait);
        CloseAnyAd();
        var target = host.Require(name);
        var pressed = PressAt(target);
        Assert.True(pressed is not null && (pressed == target || pressed.transform.IsChildOf(target.transform)), $"pressing '{name}' hit '{pressed?.name ?? "nothing"}' in '{Scene}'");
    }

    /// <summary>Presses the pointer at the middle of <paramref name="target"/>; returns what it went down on.</summary>
    public GameObject? PressAt(GameObject target)
    {
        Assert.True(target.activeInHierarchy, $"'{target.name}' is not shown in '{Scene}'");
        var rect = target.GetComponent<RectTransform>()!.ScreenRect;
        return host.ClickAt(new Vector2(rect.center.X, rect.center.Y));
    }

    /// <summary>An ad that came up (after the settings button, a pause or a level's end) is closed as soon as it lets the player.</summary>
    public void CloseAnyAd()
    {
        if (HouseAdScreen.Showing is not { } ad)
        {
            return;
        }

        host.RunUntil(() => ad.CanClose, 10f, "the ad's close button");
        PressAt(host.Require("HouseAdClose"));
        host.StepFrames(1);
        Assert.Null(HouseAdScreen.Showing);
    }
}
