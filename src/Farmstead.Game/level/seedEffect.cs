using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>The seeded-land overlay, shown by the field zone while the field is being worked.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class seedEffect : FieldEffect
#pragma warning restore CS8981
{
    /// <summary>The effect that started last; never cleared.</summary>
    public static seedEffect? instance;

    /// <summary>The seeded-land overlay.</summary>
    public GameObject? seedLand;

    public override GameObject? Overlay => seedLand;

    public void landSeedActive() => SceneObject.Show(seedLand);

    public void landSeedDeactive() => SceneObject.Hide(seedLand);

    public override void ShowOverlay() => landSeedActive();

    public override void HideOverlay() => landSeedDeactive();

    protected override void Start() => instance = this;
}
