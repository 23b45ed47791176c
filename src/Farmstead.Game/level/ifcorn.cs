using Farmstead.Engine;
using Farmstead.Game.Menus;

namespace Farmstead.Game.Level;

/// <summary>
/// In corn levels the player does not drive: one second after the level starts this hides the
/// engine, gear, camera and control-mode buttons of the level's interface.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class ifcorn : Component
#pragma warning restore CS8981
{
    public GameObject? EngineOnBtn;
    public GameObject? EngineOffBtn;
    public GameObject? up;
    public GameObject? down;
    public GameObject? cam;
    public GameObject? changeControlBtn;

    /// <summary>Hides the six buttons, in this order, when the crop is "Corn"; otherwise nothing.</summary>
    public void close()
    {
        if (SavedProgress.Crop != PrefsValues.Corn)
        {
            return;
        }

        foreach (var button in new[] { EngineOnBtn, EngineOffBtn, up, down, cam, changeControlBtn })
        {
            if (button.IsAlive())
            {
                button!.SetActive(false);
            }
        }
    }

    protected override void Start() => Invoke(nameof(close), 1f);
}
