/*
 * Checks the arrow guides and the bobbing arrows they switch. BuildGuide makes a guide of a type
 * known only at run time, fills its GameObject fields through reflection with plain objects named
 * after those fields, and steps one frame so the guide starts. The tests then call an operation
 * and compare the active flags of the objects with the field name they expect. The last two tests
 * use GuideArrowPrefab instead and follow an arrow's height over stepped frames. Static state,
 * such as a guide's instance and the level pause, is put back by the tests that touch it.
 */
using System.Numerics;
using System.Reflection;
using Farmstead.Engine;
using Farmstead.Game.Assets;
using Farmstead.Game.Level;
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Level;

/// <summary>The six guides: each operation shows its one arrow set and hides the guide's others.</summary>
public sealed class GuideArrowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every row below runs in its
    /// own fixture and Dispose ends it.
    /// </summary>
    private readonly FarmWorkFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A row gives the guide class, the method to call and the field that must end up shown. Both
    /// names are matched as text, so they must follow the guide's spelling exactly, and the two
    /// need not resemble each other: toStoreArrowsFtn of LoadWheatGuide shows toGarageArrows.
    /// </summary>
    public static TheoryData<Type, string, string> Operations => new()
    {
        { typeof(ArrowGuide), "attachArrowsFtn", "attachArrows" },
        { typeof(ArrowGuide), "fieldArrowsFtn", "fieldArrows" },
        { typeof(ArrowGuide), "unAttachArrowsFtn", "unttachArrows" },
        { typeof(ArrowGuide), "parkArrowsFtn", "parkArrows" },
        { typeof(harvestArrowGuide), "harvesthArrowsFtn", "goHarvest" },
        { typeof(harvestArrowGuide), "parkArrowsFtn", "parkHarvest" },
        { typeof(horseArrowGuide), "attachArrowsFtn", "attachArrows" },
        { typeof(horseArrowGuide), "toStoreArrowsFtn", "toStoreArrows" },
        { typeof(horseArrowGuide), "toGarageArrowsFtn", "toGarageArrows" },
        { typeof(horseArrowGuide), "unAttachArrowsFtn", "unAttachArrows" },
        { typeof(horseArrowGuide), "parkArrowsFtn", "parkArrows" },
        { typeof(LoadWheatGuide), "attachArrowsFtn", "attachArrows" },
        { typeof(LoadWheatGuide), "toLandArrowsFtn", "toLandArrows" },
        { typeof(LoadWheatGuide), "toStoreArrowsFtn", "toGarageArrows" },
        { typeof(LoadWheatGuide), "unAttachArrowsFtn", "unAttachArrows" },
        { typeof(LoadWheatGuide), "parkArrowsFtn", "parkArrows" },
        { typeof(patrolArrowGuide), "fillFuelArrowsFtn", "attachArrows" },
        { typeof(patrolArrowGuide), "gotGarageArrowsFtn", "comeBackArrows" },
        { typeof(sellwheatGuide), "attachArrowsFtn", "attachArrows" },
        { typeof(sellwheatGuide), "toShopArrowsFtn", "toShopArrows" },
        { typeof(sellwheatGuide), "toStoreArrowsFtn", "toStoreArrows" },
        { typeof(sellwheatGuide), "unAttachArrowsFtn", "unAttachArrows" },
        { typeof(sellwheatGuide), "parkArrowsFtn", "parkArrows" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void The_operation_shows_its_set_and_hides_every_other_set_of_its_guide_also_when_called_twice(Type guideType, string operation, string shownSet)
    {
        var (guide, sets) = BuildGuide(guideType, allShown: true);

        // The first call starts with all sets shown, the second from what the first left behind,
        // so an operation that toggles instead of setting would fail on the second round.
        for (var call = 0; call < 2; call++)
        {
            guideType.GetMethod(operation)!.Invoke(guide, null);
            foreach (var (field, set) in sets)
            {
                // The watering arrows follow a rule of their own, checked after the loop.
                if (field != "wateringArrows")
                {
                    Assert.True(set.activeSelf == (field == shownSet), $"{guideType.Name}.{operation}: {field} shown = {set.activeSelf}");
                }
            }
        }

        // Guides without this field have no entry and skip the check. BuildGuide showed the set,
        // so it must still be active after any operation but unAttachArrowsFtn.
        if (sets.TryGetValue("wateringArrows", out var watering))
        {
            // Only the detach-place operation touches the watering arrows, and only to hide them.
            Assert.Equal(operation != "unAttachArrowsFtn", watering.activeSelf);
        }
    }

    [Fact]
    public void ArrowGuide_with_no_watering_arrows_shows_the_detach_set_and_hides_the_other_three()
    {
        // The field gets no object and the dictionary no entry for it, so the operation has to get
        // through without that set; an exception would fail the test.
        var (guide, sets) = BuildGuide(typeof(ArrowGuide), allShown: true, leaveEmpty: "wateringArrows");
        ((ArrowGuide)guide).unAttachArrowsFtn();
        Assert.True(sets["unttachArrows"].activeSelf);
        Assert.False(sets["attachArrows"].activeSelf);
        Assert.False(sets["fieldArrows"].activeSelf);
        Assert.False(sets["parkArrows"].activeSelf);
    }

    [Fact]
    public void Hidden_sets_come_back_when_their_operation_runs()
    {
        var (guide, sets) = BuildGuide(typeof(horseArrowGuide), allShown: false);
        ((horseArrowGuide)guide).toGarageArrowsFtn();
        Assert.True(sets["toGarageArrows"].activeSelf);
        // Starting from all hidden, exactly one active set also proves that the operation showed
        // nothing else.
        Assert.Single(sets.Values, s => s.activeSelf);
    }

    [Theory]
    [InlineData(typeof(ArrowGuide), true)]
    [InlineData(typeof(harvestArrowGuide), true)]
    [InlineData(typeof(horseArrowGuide), true)]
    [InlineData(typeof(LoadWheatGuide), true)]
    [InlineData(typeof(patrolArrowGuide), false)]
    [InlineData(typeof(sellwheatGuide), false)]
    public void Four_guides_register_themselves_when_they_start(Type guideType, bool registers)
    {
        var (guide, _) = BuildGuide(guideType, allShown: true);
        var instance = guideType.GetField("instance", BindingFlags.Public | BindingFlags.Static)!;
        // BuildGuide has already stepped a frame, so the guide has started. For the two rows with
        // false, the static field must hold anything but this guide.
        Assert.Equal(registers, ReferenceEquals(guide, instance.GetValue(null)));
        // The static field outlives the test, so it is cleared to keep this guide from reaching
        // the next one.
        instance.SetValue(null, null);
    }

    [Fact]
    public void An_arrow_of_a_set_hovers_above_its_place_and_bobs_with_game_time_but_not_in_a_paused_level()
    {
        GameObject set = null!;
        _f.Host.Build(() => set = GuideArrowPrefab.Set("FieldArrows", [(new Vector2(5f, 5f), 90f)], new FarmMaterials(), shown: true));
        var bob = set.GetComponentInChildren<GuideArrowBob>()!;
        var heights = new List<float>();
        for (var i = 0; i < 70; i++)
        {
            _f.Host.StepFrames(1);
            heights.Add(bob.transform.position.Y);
        }

        var rest = GuideArrowPrefab.HoverHeight;
        // Heights are sampled once a frame and can miss the exact turning point, so reaching 70 %
        // of the amplitude is enough, while 1 cm is allowed beyond it. With an amplitude of 0.2
        // the lowest sample would have to lie 0.14 to 0.21 below rest.
        Assert.InRange(heights.Min(), rest - bob.amplitude - 0.01f, rest - (bob.amplitude * 0.7f));
        Assert.InRange(heights.Max(), rest + (bob.amplitude * 0.7f), rest + bob.amplitude + 0.01f);

        LevelPause.StopTime();
        var held = bob.transform.position.Y;
        _f.Host.StepFrames(30);
        Assert.Equal(held, bob.transform.position.Y, 0.001f);
        LevelPause.RunTime();
    }

    [Fact]
    public void A_hidden_arrow_comes_back_at_its_resting_height()
    {
        GameObject set = null!;
        _f.Host.Build(() => set = GuideArrowPrefab.Set("ParkArrows", [(Vector2.Zero, 0f)], new FarmMaterials(), shown: true));
        var bob = set.GetComponentInChildren<GuideArrowBob>()!;
        _f.Host.StepFrames(20);
        set.SetActive(false);
        // No frame runs between hiding and this check, so the height must be reset by the hiding
        // itself, not by a later update.
        Assert.Equal(GuideArrowPrefab.HoverHeight, bob.transform.position.Y, 0.001f);
    }

    /// <summary>A guide of the given class with one object per arrow-set field, named after the field.</summary>
    private (Component Guide, Dictionary<string, GameObject> Sets) BuildGuide(Type guideType, bool allShown, string? leaveEmpty = null)
    {
        Component guide = null!;
        var sets = new Dictionary<string, GameObject>();
        _f.Host.Build(() =>
        {
            var host = new GameObject(guideType.Name);
            guide = host.AddComponent((Component)Activator.CreateInstance(guideType)!);
            // Fields are found by type, so a new public GameObject field on a guide joins the
            // tests by itself and is expected to be hidden by every operation that does not name
            // it. The static instance field is left out by the binding flags.
            foreach (var field in guideType.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(GameObject)))
            {
                if (field.Name == leaveEmpty)
                {
                    continue;
                }

                var set = new GameObject(field.Name);
                set.SetActive(allShown);
                field.SetValue(guide, set);
                sets[field.Name] = set;
            }
        });
        // The frame comes after all fields are filled, so the guide starts with its sets in place.
        _f.Host.StepFrames(1);
        return (guide, sets);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
