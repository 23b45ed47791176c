/*
 * Wraps a HeadlessHost for the UI tests. Pointer helpers only queue input and then step one frame,
 * and it is the frame that delivers events. The test that creates a fixture must dispose it, which
 * disposes the host.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

/// <summary>A headless host with one canvas and helpers to place widgets in screen pixels and drive the pointer.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(int width = 1280, int height = 720)
    {
        // The screen size is set before the canvas is created, so the canvas starts out with it.
        Host = new HeadlessHost();
        Host.World.Screen.width = width;
        Host.World.Screen.height = height;
        Canvas = Ui.CreateCanvas("Canvas");
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public UiSystem System => Host.World.Ui;

    /// <summary>Top-left anchored placement, in reference units (pixels at 1280x720).</summary>
    public static UiPlacement At(float x, float y, float w, float h) =>
        UiPlacement.At(UiAnchor.TopLeft, new Vector2(x, y), new Vector2(w, h));

    /// <summary>
    /// The name doubles as label and as the entry added to clicks. The position counts from the
    /// parent, or from the canvas when none is given.
    /// </summary>
    public Button Button(string name, float x, float y, float w, float h, Component? parent = null, List<string>? clicks = null)
    {
        var button = Ui.CreateButton(name, parent ?? Canvas, At(x, y, w, h), name, Color.white);
        if (clicks is not null)
        {
            button.onClick.AddListener(() => clicks.Add(name));
        }

        return button;
    }

    public Image Panel(string name, float x, float y, float w, float h, Component? parent = null) =>
        Ui.CreateImage(name, parent ?? Canvas, At(x, y, w, h), Color.gray);

    public void Move(float x, float y)
    {
        Host.Input.SetMousePosition(new Vector2(x, y));
        Host.StepFrames(1);
    }

    /// <summary>
    /// The button stays down over later frames and moves until Up is called.
    /// </summary>
    public void Down(float x, float y)
    {
        Host.Input.SetMousePosition(new Vector2(x, y));
        Host.Input.SetMouseButton(0, true);
        Host.StepFrames(1);
    }

    public void Up(float x, float y)
    {
        Host.Input.SetMousePosition(new Vector2(x, y));
        Host.Input.SetMouseButton(0, false);
        Host.StepFrames(1);
    }

    /// <summary>
    /// Builds the list without stepping a frame.
    /// </summary>
    public IReadOnlyList<UiDrawCommand> Draw() => System.BuildDrawList();

    public void Dispose() => Host.Dispose();
}
