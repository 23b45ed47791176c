using Farmstead.Engine;
using Farmstead.Packages.Localisation;

namespace Farmstead.Game.Menus;

/// <summary>
/// Names what a tractor's button does now: "Buy" while its lock shows, "Select" once bought, and
/// "Selected" while it carries the chosen mark. The red tractor has no lock.
/// </summary>
public sealed class GarageButtonCaption : Component
{
    public const string Buy = "Buy";
    public const string Select = "Select";
    public const string Selected = "Selected";

    /// <summary>The caption's translated label.</summary>
    public LocalizedText? caption;

    /// <summary>The tractor's lock mark; none for the free tractor.</summary>
    public GameObject? lockMark;

    /// <summary>The tractor's chosen mark.</summary>
    public GameObject? chosenMark;

    /// <summary>The caption for the marks as they are.</summary>
    public string Current =>
        chosenMark.IsAlive() && chosenMark!.activeSelf ? Selected
        : lockMark.IsAlive() && lockMark!.activeSelf ? Buy
        : Select;

    // Also when the card shows, so it never shows a stale caption for a frame.
    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var text = Current;
        if (caption.IsAlive() && caption!.term != text)
        {
            caption.SetTerm(text);
        }
    }
}
