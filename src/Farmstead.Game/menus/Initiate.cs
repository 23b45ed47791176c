using Farmstead.Engine;

namespace Farmstead.Game.Menus;

/// <summary>Changes scene behind a full-screen colour fade (see <see cref="Fader"/>).</summary>
public static class Initiate
{
    /// <summary>Covers the screen in <paramref name="col"/>, loads <paramref name="scene"/>, then uncovers it; <paramref name="damp"/> sets the speed.</summary>
    public static void Fade(string scene, Color col, float damp)
    {
        var fader = new GameObject("Fader").AddComponent<Fader>();
        fader.fadeDamp = damp;
        fader.fadeScene = scene;
        fader.fadeColor = col;
        fader.start = true;
    }
}
