using Farmstead.Engine;
using Farmstead.Game.Promo;

namespace Farmstead.Game.Menus;

/// <summary>
/// Tells the player, once per run, that progress is not being kept: a save failed (a read-only data
/// folder, a full disk) or this is a second copy of the game, which runs without saving. The text
/// shows through the promotion layer's floating notice, so this sits on the persistent object with it.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string NoticeText = "PROGRESS CANNOT BE SAVED!";

    protected override void Update()
    {
        // Until a notice component is up (the first scenes may have none) the store keeps the notice due.
        if (BubbleInfoVrel.Instance.IsAlive() && SavedProgress.TakeSaveProblemNotice())
        {
            // The notice label shows it in the player's language.
            BubbleInfoVrel.s_ShowText(NoticeText);
        }
    }
}
