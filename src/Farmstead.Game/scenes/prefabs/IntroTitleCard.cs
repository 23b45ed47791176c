using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Cameras;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The level's name on the dark screen between the intro's opening glide and its shot of the farmer,
/// so those seconds read as a title card rather than a blank screen. Its labels take the fade's
/// darkness as their opacity; it shows only once the level has been open a moment (not over the
/// level's opening fade-in) and only until the intro's follow shot starts, then never again.
/// </summary>
public sealed class IntroTitleCard : Component
{
    /// <summary>Seconds after the level opens before the card may show.</summary>
    public const float NotBefore = 2f;

    /// <summary>The screen fade whose darkness the card follows.</summary>
    public Image? fade;

    /// <summary>The intro's follow of the farmer: once it runs, the card is done.</summary>
    public SmoothFollow? follow;

    public List<Text> labels = new();

    private float _age;
    private bool _done;

    protected override void Update()
    {
        _age += Time.unscaledDeltaTime;
        _done |= follow is null || follow.enabled || !follow.gameObject.activeInHierarchy;
        var alpha = _done || _age < NotBefore || fade is null ? 0f : Mathf.Clamp01(fade.color.a);
        foreach (var label in labels)
        {
            label.color = label.color.WithAlpha(alpha);
        }

        if (_done)
        {
            gameObject.SetActive(false);
        }
    }
}
