/*
 * Builds an instruction panel alone on a canvas and checks its visibility, button, size and
 * translated texts. The objects are made inside the host's Build callback and then found by names
 * derived from the panel's own, such as its name plus "Btn" for the button.
 */
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;
using Farmstead.Game.Scenes;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Tests.Scenes;

public sealed class InstructionPanelPrefabTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_panel_is_built_hidden_and_its_button_does_what_the_scene_binds()
    {
        // Assigned inside the callback below, so it is usable only after Build has run.
        InstructionPanel panel = null!;
        _host.Build(() =>
        {
            var canvas = Ui.CreateCanvas("Canvas");
            panel = InstructionPanelPrefab.Build(canvas, "gotoLandInst", "Drive to the field", "Got it");
        });
        var pressed = 0;
        panel.Button.OnClick(() => pressed++);
        Assert.False(_host.IsShown("gotoLandInst"));

        // The panel starts hidden, so it is shown by hand before its button can be pressed.
        panel.Root.SetActive(true);
        _host.StepFrames(1);
        Assert.Equal("Drive to the field", _host.TextOf("Message"));
        Assert.Equal("Got it", _host.TextOf("gotoLandInstBtn"));
        _host.Click("gotoLandInstBtn");
        Assert.Equal(1, pressed);

        var r = panel.Button.GetComponent<RectTransform>()!.ScreenRect;
        Assert.True(r.width >= 180f && r.height >= 64f);
        var box = panel.Root.GetComponent<RectTransform>()!.ScreenRect;
        // The whole box must lie within the 1280 by 720 screen.
        Assert.True(box.x >= 0f && box.xMax <= 1280f && box.y >= 0f && box.yMax <= 720f);
    }

    [Fact]
    public void Message_and_button_are_translated()
    {
        _host.Build(() => InstructionPanelPrefab.Build(Ui.CreateCanvas("Canvas"), "intstPanelGoGarage", "Park the tractor in the barn", "OK", shown: true));
        // The language changes after the panel was built from English texts, so the labels must
        // follow the switch and not just the language at build time.
        LocalizationManager.CurrentLanguage = LocalizationManager.Hindi;
        Assert.Equal("ट्रैक्टर को खलिहान में खड़ा करें", _host.TextOf("Message"));
        Assert.Equal("ठीक है", _host.TextOf("intstPanelGoGarageBtn"));
    }
}
