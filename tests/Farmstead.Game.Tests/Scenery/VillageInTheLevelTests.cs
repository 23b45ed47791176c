using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Rendering;
using Farmstead.Game.Scenery;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Scenes;

namespace Farmstead.Game.Tests.Scenery;

/// <summary>The cultivator level's farm with a village down a road east of the pond, on the real level frame.</summary>
public sealed class VillageInTheLevelTests : IDisposable
{
    private static readonly Spot Edge = new(new(60f, 10f), 90f);

    private readonly LevelHarness _level = LevelHarness.Frame(
        LevelHarness.PlainLevelScene,
        Level2CultivatorScene.Description with { Farm = Level2Layout.Farm with { VillageEdge = Edge } });

    public void Dispose() => _level.Dispose();

    private VillageParts Village => _level.Built.Farm.Village!;

    [Fact]
    public void The_village_s_groups_follow_the_player_s_tractor_and_its_villagers_walk_meanwhile()
    {
        _level.SkipIntro();
        var tractor = _level.Active.gameObject;
        Assert.Equal(villObjChecker.PlayerTag, tractor.tag);
        var start = Village.Walkers.ToDictionary(w => w, w => w.transform.position);
        _level.Host.StepSeconds(6f);

        Assert.True(Village.Walkers.Where(w => w.gameObject.activeInHierarchy).All(w => w.transform.position != start[w] || w.patrolBehaviorState == PatrolBehaviorState.WaitingForNextMove));

        // Out at the farm's west end the herd (over 200 m away) goes, the houses (within 250) stay;
        // further west the houses go too; the parked tractor stays as long as the fog lets it be seen.
        var body = tractor.GetComponent<Engine.Physics.Rigidbody>()!;
        body.isKinematic = true;
        foreach (var (x, animals, houses) in new[] { (-80f, false, true), (-130f, false, false), (Village.Root.transform.position.X, true, true) })
        {
            body.position = new Vector3(x, 0.2f, 20f);
            tractor.transform.position = body.position;
            _level.Host.StepSeconds(5.1f);
            Assert.Equal(animals, Village.Animals.activeSelf);
            Assert.Equal(houses, Village.House1.activeSelf);
            Assert.Equal(houses, Village.House2.activeSelf);
            Assert.True(Village.Tractor.activeSelf, $"the parked tractor {Vector3.Distance(body.position, Village.Tractor.transform.position):0} m away is on");
        }

        Assert.Equal(0, _level.Host.Log.Recent.Count(e => e.Level == LogLevel.Error));
        Assert.True(RenderSettings.fog);
    }
}
