using System.Collections;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Engine.Scheduling;

namespace Farmstead.Game.Level;

/// <summary>
/// A blinking marker: shows <see cref="a"/>, <see cref="b"/> and <see cref="c"/> in turn on its own
/// renderer, a quarter second each in game time (so a pause holds it). It starts once; hiding the
/// object ends the blinking for good and the last texture stays.
/// </summary>
#pragma warning disable CS8981 // the marker keeps the all-lower-case name the level design uses
public sealed class blink : Component
#pragma warning restore CS8981
{
    public Texture2D? a;

    public Texture2D? b;

    public Texture2D? c;

    private MeshRenderer? _renderer;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer is null)
        {
            Debug.LogWarning($"{name}: blinking marker has no renderer to show its textures on");
            return;
        }

        StartCoroutine(WaitAndPrint(0.25f));
    }

    /// <summary>Loops for ever: wait, then a, b and c, each followed by the same wait.</summary>
    public IEnumerator WaitAndPrint(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        while (true)
        {
            Show(a);
            yield return new WaitForSeconds(waitTime);
            Show(b);
            yield return new WaitForSeconds(waitTime);
            Show(c);
            yield return new WaitForSeconds(waitTime);
        }
    }

    // The renderer's own copy of the material, so markers sharing a material blink on their own.
    private void Show(Texture2D? texture)
    {
        if (_renderer.IsAlive())
        {
            _renderer!.material.mainTexture = texture;
        }
    }
}
