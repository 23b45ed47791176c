using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Promo;

/// <summary>
/// A dark copy of a label drawn just behind it, so a notice reads over bright sky and fields. It
/// mirrors the label every frame (text, size, alpha, shown or hidden, and the label's movement) and
/// should sit before the label under the same parent, so it is drawn first.
/// </summary>
public sealed class TextShadow : Component
{
    /// <summary>The label this shadow follows.</summary>
    public Text? source;

    /// <summary>Offset from the label, in UI units (y down).</summary>
    public Vector2 offset = new(2f, 3f);

    /// <summary>Shadow colour; its alpha is multiplied by the label's.</summary>
    public Color shadowColor = new(0f, 0f, 0f, 0.8f);

    private Text? _own;

    protected override void Awake() => _own = GetComponent<Text>();

    protected override void LateUpdate()
    {
        if (!source.IsAlive() || !_own.IsAlive())
        {
            return;
        }

        var shown = source!.gameObject.activeInHierarchy;
        _own!.enabled = shown;
        if (!shown)
        {
            return;
        }

        _own.text = source.text;
        _own.fontSize = source.fontSize;
        _own.fontStyle = source.fontStyle;
        _own.alignment = source.alignment;
        _own.color = shadowColor.WithAlpha(shadowColor.a * Math.Clamp(source.color.a, 0f, 1f));
        var p = source.transform.localPosition;
        transform.localPosition = new Vector3(p.X + offset.X, p.Y + offset.Y, p.Z);
    }
}
