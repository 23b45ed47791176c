using Farmstead.Engine;

namespace Farmstead.Game.Level;

/// <summary>The sprayed-land overlay, shown by the field zone while the field is being worked.</summary>
#pragma warning disable CS8981 // keeps the level design's lower-case name
public sealed class sprayEffect : FieldEffect
#pragma warning restore CS8981
{
    /// <summary>The effect that started last; never cleared.</summary>
    public static sprayEffect? instance;

    /// <summary>The sprayed-land overlay.</summary>
    public GameObject? sprayLand;

    public override GameObject? Overlay => sprayLand;

    public void landSprayActive() => SceneObject.Show(sprayLand);

    public void landSprayDeactive() => SceneObject.Hide(sprayLand);

    public override void ShowOverlay() => landSprayActive();

    public override void HideOverlay() => landSprayDeactive();

    protected override void Start() => instance = this;
}
