using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>
/// The watered-land overlay, shown by the field zone while the field is watered, and the water tank's
/// waterfall, which a scene event hides two seconds after <see cref="tankWaterDeactive"/>.
/// </summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class waterEffect : FieldEffect
#pragma warning restore CS8981
{
    /// <summary>Seconds of game time from <see cref="tankWaterDeactive"/> to the waterfall hiding.</summary>
    public const float WaterFallDelay = 2f;

    /// <summary>The effect that started last; never cleared.</summary>
    public static waterEffect? instance;

    /// <summary>The water tank's waterfall.</summary>
    public GameObject? waterFall;

    /// <summary>The watered-land overlay.</summary>
    public GameObject? waterLand;

    public override GameObject? Overlay => waterLand;

    public void landWaterActive() => SceneObject.Show(waterLand);

    public void landWaterDeactive() => SceneObject.Hide(waterLand);

    public override void ShowOverlay() => landWaterActive();

    public override void HideOverlay() => landWaterDeactive();

    /// <summary>Hides the waterfall two seconds of game time later; every call schedules its own hide.</summary>
    public void tankWaterDeactive() => Invoke(nameof(justDelay), WaterFallDelay);

    public void justDelay() => SceneObject.Hide(waterFall);

    protected override void Start() => instance = this;
}
