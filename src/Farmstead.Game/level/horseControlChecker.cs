using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// Hides the steering control when the two horse levels (level indices 2 and 5) start; the horse is
/// steered with the buttons or the keys there. Acts once and keeps no state.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class horseControlChecker : Component
#pragma warning restore CS8981
{
    /// <summary>The level indices whose steering control is hidden.</summary>
    public static readonly IReadOnlySet<int> HorseLevels = new HashSet<int> { 2, 5 };

    public GameObject? steeringControl;

    protected override void Start()
    {
        if (HorseLevels.Contains(PlayerPrefs.GetInt(Menus.PrefsKeys.CurrentLevel)))
        {
            SceneObject.Hide(steeringControl);
        }
    }
}
