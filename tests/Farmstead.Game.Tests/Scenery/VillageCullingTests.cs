/*
 * Checks which village groups are switched on or off as the distance between them and the player's
 * vehicle changes. Build places the player at the origin and each group at a chosen distance, and
 * hands the groups to the checker. Nothing happens between checks, which fall at 2, 7, 12 and 17
 * seconds of game time, so the tests step to just before or just after one of these moments and
 * then read activeSelf.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>The village's culling around a player's vehicle at the origin, with fog ending 260 m from the camera.</summary>
public sealed class VillageCullingTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.OtherScene);
    private villObjChecker _checker = null!;
    private GameObject _player = null!;

    public void Dispose() => _f.Dispose();

    private void Build(float animals = 10f, float house1 = 10f, float house2 = 10f, float tractor = 10f)
    {
        _f.Build(() =>
        {
            RenderSettings.fog = true;
            // The parked tractor's range follows from this: 260 + 40 = 300, which is why 299 is on
            // and 301 off in the range test.
            RenderSettings.fogEndDistance = 260f;
            _player = new GameObject("Tractor") { tag = villObjChecker.PlayerTag };
            _checker = new GameObject("villObjChecker").AddComponent<villObjChecker>();
            _checker.animals = At("Animals", animals);
            _checker.house1 = At("House1", house1);
            _checker.house2 = At("House2", house2);
            _checker.tractor = At("ParkedTractor", tractor);
        });
    }

    private static GameObject At(string name, float distance)
    {
        var go = new GameObject(name);
        // Off the axes, so the distance is the straight line's and not one coordinate's.
        go.transform.position = new Vector3(distance * 0.6f, 0f, distance * 0.8f);
        return go;
    }

    private GameObject Obj(string name) => _f.Host.Require(name);

    [Theory]
    [InlineData("Animals", 200f, true)]
    [InlineData("Animals", 200.01f, false)]
    [InlineData("House1", 250f, true)]
    [InlineData("House1", 250.01f, false)]
    [InlineData("House2", 250f, true)]
    [InlineData("House2", 250.01f, false)]
    [InlineData("ParkedTractor", 260f, true)]
    [InlineData("ParkedTractor", 299f, true)]
    [InlineData("ParkedTractor", 301f, false)]
    public void Each_group_is_on_exactly_within_its_range_at_the_first_check(string name, float distance, bool on)
    {
        Build();
        Obj(name).transform.position = new Vector3(0f, 0f, distance);
        // Starts the group in the opposite state, so the check has to change it; a checker that
        // did nothing would fail both the on and the off cases.
        Obj(name).SetActive(!on);
        _f.Host.StepSeconds(1.9f);
        Assert.Equal(!on, Obj(name).activeSelf);
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(on, Obj(name).activeSelf);
    }

    [Fact]
    public void A_tractor_is_kept_as_far_as_the_camera_sees_without_fog()
    {
        Build(tractor: 900f);
        // The range now comes from the camera's far plane: 1000 + 40 = 1040, so a tractor at 900
        // stays although fog would have cut it off at 300.
        _f.Build(() => new GameObject("Main Camera").AddComponent<Camera>().farClipPlane = 1000f);
        RenderSettings.fog = false;
        _f.Host.StepSeconds(2.1f);
        Assert.True(Obj("ParkedTractor").activeSelf);
        Assert.Equal(1040f, villObjChecker.TractorRange());
    }

    [Fact]
    public void The_checks_come_two_seconds_after_the_start_and_then_every_five_in_game_time()
    {
        Build();
        _f.Host.StepSeconds(2.1f);
        Assert.True(Obj("Animals").activeSelf);

        _player.transform.position = new Vector3(0f, 0f, 500f);
        // Game time is now 6.8 seconds, just short of the check at 7; the next 0.4 seconds carry
        // it past.
        _f.Host.StepSeconds(4.7f);
        Assert.True(Obj("Animals").activeSelf);
        _f.Host.StepSeconds(0.4f);
        Assert.False(Obj("Animals").activeSelf);
        Assert.False(Obj("House1").activeSelf);

        // Paused, the checks rest.
        _player.transform.position = Vector3.Zero;
        // Twelve seconds at this scale add only 12 millionths of a second of game time. The player
        // is back in range, so a check would have switched the animals on.
        Time.timeScale = 0.000001f;
        _f.Host.StepSeconds(12f);
        Assert.False(Obj("Animals").activeSelf);
        Time.timeScale = 1f;
        _f.Host.StepSeconds(5f);
        Assert.True(Obj("Animals").activeSelf);
    }

    [Fact]
    public void While_no_object_tagged_Player_is_active_the_checks_change_nothing()
    {
        Build(animals: 500f);
        _player.tag = "GameController";
        // Covers the checks at 2 and 7 seconds. At 500 m the animals are far out of range, so
        // staying on shows that the checks passed without effect.
        _f.Host.StepSeconds(7.5f);
        Assert.True(Obj("Animals").activeSelf);

        _player.tag = villObjChecker.PlayerTag;
        _player.SetActive(false);
        _f.Host.StepSeconds(5f);
        Assert.True(Obj("Animals").activeSelf);

        // The same distance now switches the animals off at the next check, so missing a player
        // does not end the series of checks.
        _player.SetActive(true);
        _f.Host.StepSeconds(5f);
        Assert.False(Obj("Animals").activeSelf);
    }
}
