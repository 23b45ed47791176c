/*
 * Checks that a fade covers the screen, changes scene only behind a fully opaque cover and then
 * lifts again. xUnit builds a new instance for each test, so each starts from reset statics and a
 * fresh host one frame into the demo scene. One test clicks the start button and follows the whole
 * fade; the other starts a fade through Initiate and sets the alpha by hand to land on either side
 * of the loading threshold. Both read the drawn quad through Cover.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Scenes;

namespace Farmstead.Game.Tests.Menus;

/// <summary>The colour fade, through the developer scene's "Start" button and on a fader of its own.</summary>
public sealed class FadeTests : IDisposable
{
    private readonly HeadlessHost _host;

    public FadeTests()
    {
        GameStatics.Reset();
        _host = new HeadlessHost(GameScenes.Create());
        _host.LoadScene(FadeDemoScene.Name);
        _host.StepFrames(1);
    }

    public void Dispose()
    {
        _host.Dispose();
        GameStatics.Reset();
    }

    [Fact]
    public void The_start_button_covers_the_screen_in_colour_changes_scene_behind_it_and_uncovers_it()
    {
        _host.ClickAt(new Vector2(50f, 15f));
        var fader = _host.FindComponent<Fader>()!;
        Assert.Equal((FadeDemoScene.Target, 0.5f, FadeDemoScene.FadeColour, true), (fader.fadeScene, fader.fadeDamp, fader.fadeColor, fader.start));

        var covers = new List<float>();
        _host.RunUntil(() => _host.World.Scenes.ActiveScene.name == GameScenes.MainMenu, 10f, "the main menu behind the cover");
        Assert.True(fader.IsAlive(), "the fader lives through the change");
        Assert.True(fader.isFadeIn);
        Assert.True(fader.alpha >= 1f);

        // Recording starts only once the cover is opaque, so the list holds the uncovering alone
        // and must never rise on its way to almost zero.
        _host.DrawPass = () => covers.Add(Cover().a);
        _host.RunUntil(() => !fader.IsAlive(), 12f, "the cover lifting");
        Assert.True(covers.Count > 20);
        Assert.Equal(covers.OrderDescending(), covers);
        Assert.InRange(covers[^1], 0f, 0.05f);
    }

    [Fact]
    public void The_cover_eases_toward_past_opaque_and_loads_only_once_it_is_fully_opaque()
    {
        var fader = Fade();
        _host.StepFrames(1);
        // Each step covers damp times the frame time of what is left to 1.1.
        Assert.Equal((1.1f - 0f) * 0.5f / 60f, fader.alpha, 4);
        var cover = Cover();
        Assert.Equal(_host.World.Screen.width, cover.Width);

        // From 0.99 one step adds 0.11 * 0.5 / 60, about 0.0009, which stays below 1 and loads
        // nothing. From 0.9995 it adds about 0.0008 and passes 1.
        fader.alpha = 0.99f;
        _host.StepFrames(1);
        Assert.Equal(FadeDemoScene.Name, _host.World.Scenes.ActiveScene.name);
        fader.alpha = 0.9995f;
        _host.StepFrames(1);
        Assert.Equal(GameScenes.MainMenu, _host.World.Scenes.ActiveScene.name);
    }

    private Fader Fade()
    {
        Fader fader = null!;
        _host.Build(() => Initiate.Fade(GameScenes.MainMenu, new Color(0.2f, 0.4f, 0.6f, 0.5f), 0.5f));
        fader = _host.FindComponent<Fader>()!;
        return fader;
    }

    /// <summary>The fader's full-screen quad of the last overlay pass: its colour and width.</summary>
    private (float a, float Width) Cover()
    {
        // The first quad textured White counts as the cover; only the vertices in use give its
        // width.
        var quad = _host.World.Ui.OverlayCommands.OfType<UiTriangles>().First(c => c.Texture.name == "White");
        var xs = quad.Vertices.Take(quad.VertexCount).Select(v => v.Position.X).ToList();
        return (quad.Vertices[0].Color.a, xs.Max() - xs.Min());
    }
}
