using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Menus;

/// <summary>The "FadeDemo" developer scene played through its one button, on into the main menu it fades to.</summary>
public sealed class FadeDemoPilotTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly PointerPlayer _player;

    public FadeDemoPilotTests()
    {
        GameStatics.Reset();
        _host = new HeadlessHost(GameScenes.Create());
        _player = new PointerPlayer(_host);
        _host.LoadScene(FadeDemoScene.Name);
        _host.StepFrames(1);
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    private string Scene => _host.World.Scenes.ActiveScene.name;

    [Fact]
    public void Pilot_start_fades_to_amber_into_the_main_menu_which_then_takes_the_player_on()
    {
        _host.StepSeconds(0.5f);
        Assert.Null(_host.FindComponent<Fader>());

        // The "Start" button sits in the top left corner, 100 by 30.
        _host.ClickAt(new Vector2(50f, 15f));
        var fader = _host.FindComponent<Fader>();
        Assert.NotNull(fader);
        Assert.Equal(FadeDemoScene.FadeColour, fader.fadeColor);

        // The cover thickens over the demo scene, which stays until it is opaque.
        var covering = new List<float>();
        _host.DrawPass = () =>
        {
            if (Scene == FadeDemoScene.Name)
            {
                covering.Add(fader.alpha);
            }
        };
        _host.RunUntil(() => Scene == GameScenes.MainMenu, 10f, "the main menu behind the cover");
        Assert.True(covering.Count > 30, $"the fade was over in {covering.Count} frames");
        Assert.Equal(covering.Order(), covering);
        Assert.InRange(covering[^1], 0.99f, 1.1f);
        Assert.Equal(FadeDemoScene.Target, Scene);

        // Only the one fader came through, and it lifts off the menu and goes.
        Assert.Single(_host.World.AllObjects, o => o.GetComponent<Fader>() is not null);
        _host.DrawPass = null;
        _host.RunUntil(() => !fader.IsAlive(), 12f, "the cover lifting off the main menu");

        // The menu under it works: its play button leads on to the garage.
        _player.Press("PlayBtn", wait: 2f);
        _player.Reach(GameScenes.Garage, 2f);
    }
}
