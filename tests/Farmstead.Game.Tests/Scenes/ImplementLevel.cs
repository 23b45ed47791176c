using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Hosting;
using Farmstead.Game.Level;
using Farmstead.Game.Menus;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The routes and names of a level where an implement is hitched, works a field and is left again
/// (seed drill, sprayer, water tank), as its layout table has them.
/// </summary>
internal sealed record ImplementLevelPlan(
    string Scene,
    int LevelIndex,
    string RigVehicle,
    Route ToImplement,
    Route IntoField,
    Vector2[] FieldLap,
    Route ToDetach,
    Route ToBarn);

/// <summary>
/// A real implement level on the harness, with the steps of its chain as a player does them,
/// driven along the routes of the level's layout table.
/// </summary>
internal sealed class ImplementLevel : LevelHarness
{
    public static readonly ImplementLevelPlan SeedDrill = new(
        GameScenes.Level4SeedDrill, 3, VehicleNames.TractorSeedDrill,
        Level4Layout.ToSeedDrill, Level4Layout.IntoField, Level4Layout.FieldLap, Level4Layout.ToDetach, Level4Layout.ToBarn);

    public static readonly ImplementLevelPlan Sprayer = new(
        GameScenes.Level5Sprayer, 4, VehicleNames.TractorSprayer,
        Level5Layout.ToSprayer, Level5Layout.IntoField, Level5Layout.FieldLap, Level5Layout.ToDetach, Level5Layout.ToBarn);

    public static readonly ImplementLevelPlan Water = new(
        GameScenes.Level7Water, 6, VehicleNames.TractorWaterTank,
        Level7Layout.ToTank, Level7Layout.IntoField, Level7Layout.FieldLap, Level7Layout.ToDetach, Level7Layout.ToBarn);

    public ImplementLevel(ImplementLevelPlan plan, params (string Key, object Value)[] settings)
        : base(GameScenes.Create(), plan.Scene, settings.Length > 0 ? settings : PlayerOn(plan.LevelIndex))
    {
        Plan = plan;
    }

    public ImplementLevelPlan Plan { get; }

    public GameObject Tractor => Host.Require(VehicleNames.Tractor);

    public GameObject RigVehicle => Host.Require(Plan.RigVehicle);

    public LandChecker Field => Host.FindComponent<LandChecker>()!;

    /// <summary>Drives the bare tractor into the waiting implement and waits for the rig swap and the field panel.</summary>
    public void Attach()
    {
        Drive("the waiting implement", Plan.ToImplement, () => RigVehicle.activeSelf, 40f);
        Host.RunUntil(() => Host.IsShown("gotoLandInst"), 6f, "the panel after the attachment");
    }

    /// <summary>From a skipped intro to the implement hitched and its field panel closed, ready to head for the work.</summary>
    public void HitchUp()
    {
        StartDriving();
        Attach();
        Host.Click("gotoLandInstBtn");
    }

    /// <summary>Drives in along the way to the field until the work starts.</summary>
    public void DriveIntoField() => Drive("work starting in the field", Plan.IntoField, () => Field.cultLand > 0f, 40f);

    /// <summary>Works the field lap after lap until the come-back panel shows.</summary>
    public void WorkField(float maxSeconds = 300f) =>
        Driver.Laps("the come-back panel", () => Host.IsShown("comeBackInstPanel"), maxSeconds, Plan.FieldLap);

    /// <summary>Presses the come-back button and drives back to the detach zone until the detach button shows.</summary>
    public void ReturnToDetachZone()
    {
        Host.Click("comeBackInstPanelBtn");
        Drive("the detach zone", Plan.ToDetach, () => Host.IsShown("DetachBtn"), 80f);
    }

    /// <summary>Detaches in the zone (after the vehicle froze) and presses the park panel's button.</summary>
    public void Detach()
    {
        Host.RunUntil(() => Active.rigidbody!.isKinematic, 3f, "the vehicle freezing in the detach zone");
        Host.Click("DetachBtn");
        Host.RunUntil(() => Host.IsShown("intstPanelGoGarage"), 2f, "the park panel");
        Host.Click("intstPanelGoGarageBtn");
    }

    /// <summary>Drives into the barn's parking bay until the completion panel shows.</summary>
    public void Park() => Drive("the barn's parking bay", Plan.ToBarn, () => Host.IsShown("CompletePanel"), 80f);
}
