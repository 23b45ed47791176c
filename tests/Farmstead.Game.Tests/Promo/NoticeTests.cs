/*
 * Checks the on-screen notice and its coin pop-ups: when each one shows, how the label and its
 * shadow move, when they hide and how the two affect each other. Tests build a notice with
 * BuildNotice, step a frame, trigger it through the static s_ShowText or the instance's
 * ShowTextAndIcon, then advance the fixture's clock and read the objects back. s_ShowText reaches
 * only the notice held in BubbleInfoVrel.Instance, so the order in which notices are built
 * matters.
 */
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Game.Promo;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Level;

namespace Farmstead.Game.Tests.Promo;

public sealed class NoticeTests : IDisposable
{
    private readonly LevelFixture _f = new(LevelFixture.CultivatorLevel);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Takes the notice from the persistent objects and appends the requested pop-ups to its list.
    /// Each has the CanvasGroup and Text that the tests read back, and starts inactive so that an
    /// active one must have been shown by the notice.
    /// </summary>
    private BubbleInfoVrel BuildNotice(int popups = 0) => _f.Build(() =>
    {
        var notice = PersistentObjectsPrefab.Build(null, null).Notice;
        var canvas = notice.GetComponentInChildren<Canvas>()!;
        for (var i = 0; i < popups; i++)
        {
            var popup = Ui.CreateRect($"coins{i}", canvas, UiPlacement.Fill).gameObject;
            popup.AddComponent<CanvasGroup>();
            Ui.CreateText("Amount", popup.GetComponent<RectTransform>()!, UiPlacement.Fill, "");
            popup.SetActive(false);
            notice.m_TextAndIcons.Add(popup);
        }

        return notice;
    });

    private GameObject Label(BubbleInfoVrel notice) => notice.m_Text!.gameObject;

    [Fact]
    public void A_notice_while_paused_rises_over_a_second_of_real_time_and_hides_1_05_seconds_after_it_showed()
    {
        var notice = BuildNotice();
        _f.Host.StepFrames(1);
        // With game time all but stopped, a rise or hide that ran on scaled time would not finish
        // within this test.
        Time.timeScale = 0.000001f;

        BubbleInfoVrel.s_ShowText("VIDEO IS NOT READY!");
        Assert.True(Label(notice).activeSelf);
        Assert.Equal("VIDEO IS NOT READY!", notice.m_Text!.text);
        Assert.Equal(1f, notice.m_Text.color.a);

        // 1.02 s falls between the end of the rise at 1 s and the hide at 1.05 s, so the label is
        // at its final height and still active. Negative Y is up here. The next 0.05 s reaches
        // 1.07 s, past the hide.
        _f.Seconds(1.02f);
        Assert.True(Label(notice).activeSelf);
        Assert.Equal(new Vector3(0f, -80f, 0f), Label(notice).transform.localPosition);
        _f.Seconds(0.05f);
        Assert.False(Label(notice).activeSelf);
    }

    [Fact]
    public void A_second_notice_restarts_the_rise_and_the_hide_counts_from_it()
    {
        var notice = BuildNotice();
        _f.Host.StepFrames(1);
        BubbleInfoVrel.s_ShowText("first");
        _f.Seconds(0.5f);
        // The label must have left its starting point, or the zero position checked below would
        // not prove a restart.
        Assert.True(Label(notice).transform.localPosition.Y < 0f);

        BubbleInfoVrel.s_ShowText("second");
        Assert.Equal(Vector3.Zero, Label(notice).transform.localPosition);
        Assert.Equal("second", notice.m_Text!.text);

        // This is 1.5 s after the first notice, whose own hide would have fallen at 1.05 s, but
        // only 1 s after the second. Another 0.1 s passes the second one's hide.
        _f.Seconds(1f);
        Assert.True(Label(notice).activeSelf, "not hidden 1.05 s after the first notice");
        _f.Seconds(0.1f);
        Assert.False(Label(notice).activeSelf);
    }

    /// <summary>
    /// Amounts, the entry expected to show (-1 for none) and its text. In [0, 50, 20] the zero is
    /// skipped and 50 is the first positive amount, so entry 1 reads "+50" and the 20 is ignored.
    /// The last row has fewer amounts than there are pop-ups.
    /// </summary>
    public static TheoryData<int[], int, string> Amounts => new()
    {
        { [0, 50, 20], 1, "+50" },
        { [500, 0, 0], 0, "+500" },
        { [0, 0, 1], 2, "+1" },
        { [0, 0, 0], -1, "" },
        { [-5, -1, -100], -1, "" },
        { [0, 0], -1, "" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void A_coin_pop_up_shows_on_the_entry_of_the_first_positive_amount(int[] amounts, int shownEntry, string text)
    {
        var notice = BuildNotice(popups: 3);
        _f.Host.StepFrames(1);

        notice.ShowTextAndIcon(amounts);

        for (var i = 0; i < 3; i++)
        {
            var popup = notice.m_TextAndIcons[i]!;
            // A shownEntry of -1 matches no index, so all three pop-ups must then be inactive.
            Assert.Equal(i == shownEntry, popup.activeSelf);
            if (i == shownEntry)
            {
                Assert.Equal(text, popup.GetComponentInChildren<Text>()!.text);
                Assert.Equal(1f, popup.GetComponent<CanvasGroup>()!.alpha);
            }
        }

        if (shownEntry >= 0)
        {
            // Brackets the pop-up's hide between 2.03 and 2.08 s after it showed.
            _f.Seconds(2.03f);
            Assert.True(notice.m_TextAndIcons[shownEntry]!.activeSelf);
            _f.Seconds(0.05f);
            Assert.False(notice.m_TextAndIcons[shownEntry]!.activeSelf);
        }
    }

    [Fact]
    public void A_notice_stops_a_waiting_coin_pop_up_hide_so_the_pop_up_stays()
    {
        var notice = BuildNotice(popups: 1);
        _f.Host.StepFrames(1);
        notice.ShowTextAndIcon([100]);
        _f.Seconds(0.5f);

        BubbleInfoVrel.s_ShowText("hello");
        // Reaches 3.5 s after the pop-up showed, well past its usual hide, while the label still
        // hides on its own time.
        _f.Seconds(3f);

        Assert.True(notice.m_TextAndIcons[0]!.activeSelf);
        Assert.False(Label(notice).activeSelf);
    }

    [Fact]
    public void Without_a_registered_notice_nothing_happens_and_only_the_first_notice_of_the_run_registers()
    {
        // Has no assertion of its own: the call passes by not throwing.
        BubbleInfoVrel.s_ShowText("nobody listens");

        var first = BuildNotice();
        var second = _f.Build(() => PersistentObjectsPrefab.Build(null, null).Notice);
        _f.Host.StepFrames(2);
        Assert.Same(first, BubbleInfoVrel.Instance);

        BubbleInfoVrel.s_ShowText("one");
        Assert.True(Label(first).activeSelf);
        Assert.False(Label(second).activeSelf);

        Component.Destroy(first.gameObject);
        _f.Host.StepFrames(1);
        // The destroyed notice leaves Instance null, and the third notice built below does not
        // fill it, so its label stays hidden.
        Assert.Null(BubbleInfoVrel.Instance);
        var third = BuildNotice();
        _f.Host.StepFrames(1);
        BubbleInfoVrel.s_ShowText("two");
        Assert.False(Label(third).activeSelf, "no later notice takes the first one's place");
    }

    [Fact]
    public void The_notice_shadow_follows_the_label_and_goes_with_it()
    {
        var notice = BuildNotice();
        var shadow = _f.Host.Require("NoticeShadow").GetComponent<Text>()!;
        _f.Host.StepFrames(1);
        Assert.False(shadow.enabled);

        BubbleInfoVrel.s_ShowText("VIDEO IS NOT READY!");
        _f.Seconds(0.5f);
        Assert.True(shadow.enabled);
        Assert.Equal("VIDEO IS NOT READY!", shadow.text);
        // The shadow sits 3 units below the label, since Y grows downwards.
        Assert.Equal(Label(notice).transform.localPosition.Y + 3f, shadow.transform.localPosition.Y, 3);
        // The shadow's opacity is at most 0.8 of the label's, with a small allowance for rounding;
        // the lower bound proves it is visible at all.
        Assert.InRange(shadow.color.a, 0.01f, 0.8f * notice.m_Text!.color.a + 1e-4f);

        _f.Seconds(0.6f);
        Assert.False(shadow.enabled);
    }
}
