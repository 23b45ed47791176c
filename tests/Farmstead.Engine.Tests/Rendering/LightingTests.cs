/*
 * Checks which lights a world's render state picks and that the static RenderSettings follow the
 * current world. Lights are made by NewLight in the host's world and read back through ResolveSun
 * and CollectLocalLights. Nothing is stepped, so a light switched off has to drop out at the very
 * next call.
 */
using System.Numerics;
using Farmstead.Engine.Hosting;
using Farmstead.Engine.Rendering;

namespace Farmstead.Engine.Tests.Rendering;

public sealed class LightingTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Light NewLight(string name, LightType type, float intensity = 1f, Vector3 position = default, float range = 10f)
    {
        var light = new GameObject(name).AddComponent<Light>();
        light.type = type;
        light.intensity = intensity;
        light.range = range;
        light.transform.position = position;
        return light;
    }

    [Fact]
    public void Sun_is_the_chosen_light_while_on_else_the_brightest_directional_one()
    {
        var state = _host.World.Rendering;
        Assert.Null(state.ResolveSun());

        var dim = NewLight("dim", LightType.Directional, 0.5f);
        var bright = NewLight("bright", LightType.Directional, 1.2f);
        // Brighter than either directional light, but a point light is no candidate for the sun.
        NewLight("lamp", LightType.Point, 5f);
        Assert.Same(bright, state.ResolveSun());

        RenderSettings.sun = dim;
        Assert.Same(dim, state.ResolveSun());

        // dim is still the chosen sun but off, so the choice falls back on brightness; with bright
        // gone as well, only the lamp is left and the result is null.
        dim.enabled = false;
        Assert.Same(bright, state.ResolveSun());
        bright.gameObject.SetActive(false);
        Assert.Null(state.ResolveSun());
    }

    [Fact]
    public void Local_lights_are_the_four_that_reach_the_viewer_best()
    {
        var lights = new[]
        {
            NewLight("far", LightType.Point, position: new Vector3(100, 0, 0)),
            NewLight("near", LightType.Point, position: new Vector3(2, 0, 0)),
            NewLight("wide", LightType.Spot, position: new Vector3(30, 0, 0), range: 60f),
            NewLight("mid", LightType.Point, position: new Vector3(8, 0, 0)),
            NewLight("off", LightType.Point, position: new Vector3(1, 0, 0)),
            NewLight("mid2", LightType.Point, position: new Vector3(12, 0, 0)),
        };
        lights[4].enabled = false;

        // Eight slots are offered, so the limit of four comes from MaxLocalLights. Distance less
        // range gives the expected order: wide 30 - 60 = -30, near 2 - 10 = -8, mid -2, mid2 2,
        // and far, at 90, is left out.
        var into = new Light?[8];
        var count = _host.World.Rendering.CollectLocalLights(Vector3.Zero, into);
        Assert.Equal(RenderState.MaxLocalLights, count);
        Assert.Equal(["wide", "near", "mid", "mid2"], into.Take(count).Select(l => l!.name));
    }

    [Fact]
    public void Render_settings_belong_to_the_running_world()
    {
        RenderSettings.fog = true;
        RenderSettings.fogColor = Color.red;
        // Creating a second host makes its world current, so the same static property now reads
        // that world's fog.
        using var other = new HeadlessHost();
        Assert.False(RenderSettings.fog);
        _host.World.MakeCurrent();
        Assert.True(RenderSettings.fog);
        Assert.Equal(Color.red, _host.World.Rendering.fogColor);

        _host.World.Rendering.Reset();
        Assert.False(RenderSettings.fog);
    }
}
