using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;

namespace Farmstead.Game.Level;

/// <summary>
/// A field overlay laid as the work goes: strips the width of the implement, up the first strip and
/// down the next as a drill or a sprayer works a field, covering as much of the field as the field
/// zone's progress says. So the sown, sprayed or watered part of the field grows with the percentage
/// the player sees, and the whole field is covered at 100.
/// </summary>
public sealed class FieldSweep : Component
{
    /// <summary>The plane primitive is this many metres across.</summary>
    private const float PlaneSize = 10f;

    /// <summary>The field zone whose progress this overlay shows.</summary>
    public LandChecker? field;

    /// <summary>The strips, from the field's west edge to its east edge, each a plane child with its own material.</summary>
    public List<MeshRenderer> strips = [];

    /// <summary>Length of every strip along the field (Z), in metres.</summary>
    public float stripLength;

    /// <summary>Width of every strip across the field (X), in metres.</summary>
    public float stripWidth;

    /// <summary>Metres of field one repeat of the strips' texture covers.</summary>
    public float tileMetres = 2f;

    private float _shown = -1f;
    private bool _reportedNoField;

    /// <summary>The part of the field covered now, 0 to 1.</summary>
    public float covered => _shown < 0f ? 0f : _shown;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var zone = field;
        if (zone is null || !zone.IsAlive())
        {
            if (!_reportedNoField)
            {
                _reportedNoField = true;
                Debug.LogWarning($"{name}: no field zone to follow; the overlay stays as it is.");
            }

            return;
        }

        var share = Math.Clamp(zone.cultLand / LandChecker.FieldTarget, 0f, 1f);
        if (share == _shown)
        {
            return;
        }

        _shown = share;
        var count = strips.Count;
        for (var i = 0; i < count; i++)
        {
            Lay(strips[i], i, Math.Clamp((share * count) - i, 0f, 1f));
        }
    }

    /// <summary>Strip <paramref name="index"/> covered <paramref name="fill"/> of its length: even strips from the south end up, odd ones from the north end down.</summary>
    private void Lay(MeshRenderer strip, int index, float fill)
    {
        var shown = fill > 0f;
        if (strip.gameObject.activeSelf != shown)
        {
            strip.gameObject.SetActive(shown);
        }

        if (!shown)
        {
            return;
        }

        var length = fill * stripLength;
        var fromSouth = index % 2 == 0;
        var t = strip.transform;
        var x = ((index + 0.5f) * stripWidth) - (strips.Count * stripWidth / 2f);
        var z = fromSouth ? (-stripLength / 2f) + (length / 2f) : (stripLength / 2f) - (length / 2f);
        t.localPosition = new Vector3(x, t.localPosition.Y, z);
        t.localScale = new Vector3(stripWidth / PlaneSize, 1f, length / PlaneSize);
        if (strip.sharedMaterial is { } material)
        {
            // The texture stays put on the ground while the strip grows from its fixed end.
            var repeats = new Vector2(stripWidth / tileMetres, length / tileMetres);
            material.mainTextureScale = repeats;
            material.mainTextureOffset = new Vector2(index * stripWidth / tileMetres, fromSouth ? 0f : -repeats.Y);
        }
    }
}
