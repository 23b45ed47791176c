using Farmstead.Engine;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.Level;

/// <summary>
/// One crop patch of the harvest field: the harvester's lowered head passing through it cuts it. It
/// counts one toward the shared harvest count and disappears; the patch that brings the count to 100
/// tells the field holder above it that the field is empty.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class harvesterChecker : Component
#pragma warning restore CS8981
{
    /// <summary>The field is full at this count; no patch counts past it.</summary>
    public const float FullField = 100f;

    /// <summary>The message the last patch sends up to the field holder.</summary>
    public const string FieldEmptyMessage = "noWheat";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.tag != FarmTags.Harvester || !H_headMove.isharvestDown || LandChecker.harvestCount >= FullField)
        {
            return;
        }

        LandChecker.harvestCount += 1f;
        if (LandChecker.harvestCount == FullField)
        {
            SendMessageUpwards(FieldEmptyMessage);
        }

        // Hidden, it cannot be counted twice.
        gameObject.SetActive(false);
    }
}
