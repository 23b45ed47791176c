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

    // The notice rises and fades in about a second of real time. Raised while a scene is still
    // loading (its first frames upload every mesh and texture) it would be gone before anything was
    // drawn, so it waits for half a second without a long frame.
    private const float SmoothSecondsFirst = 0.5f;
    private const float LongFrameSeconds = 0.25f;

    private float _smoothSeconds;

    protected override void Update()
    {
        _smoothSeconds = Time.unscaledDeltaTime > LongFrameSeconds ? 0f : _smoothSeconds + Time.unscaledDeltaTime;
        // Until then (or until a notice component is up) the store keeps the notice due.
        if (_smoothSeconds >= SmoothSecondsFirst && BubbleInfoVrel.Instance.IsAlive() && SavedProgress.TakeSaveProblemNotice())
        {
            // The notice label shows it in the player's language.
            BubbleInfoVrel.s_ShowText(NoticeText);
        }
    }
}
