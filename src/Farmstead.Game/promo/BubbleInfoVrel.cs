using System.Collections;
using System.Globalization;
using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;
using Farmstead.Packages.Tweening;

namespace Farmstead.Game.Promo;

/// <summary>
/// The promotion layer's floating notice: a short text that appears at its spot, rises 80 units as it
/// fades and hides 1.05 s of real time later, so it works the same while the game is paused. Also a
/// coin pop-up ("+500") on one of several prepared icon objects. Only the first notice component of
/// the whole run registers, so it belongs on a persistent object.
/// </summary>
public sealed class BubbleInfoVrel : Component
{
    // UI coordinates grow downward, so rising 80 units is a move to y = -80.
    private static readonly Vector3 RisenPosition = new(0f, -80f, 0f);
    private const float HideMargin = 0.05f;

    /// <summary>The registered notice that <see cref="s_ShowText"/> uses.</summary>
    public static BubbleInfoVrel? Instance;

    /// <summary>Set once the first component registered; never cleared, so no later one takes its place.</summary>
    public static bool bInit;

    /// <summary>The notice label; its object is what shows, rises, fades and hides.</summary>
    public Text? m_Text;

    /// <summary>One prepared coin pop-up per coin kind, each with a canvas group and a label on it or below it.</summary>
    public List<GameObject?> m_TextAndIcons = new();

    /// <summary>Shows a notice on the registered component; nothing when none is registered.</summary>
    public static void s_ShowText(string text)
    {
        if (Instance is not null)
        {
            Instance.ShowText(text);
        }
    }

    /// <summary>Shows <paramref name="text"/>, replacing any notice still up (and cancelling every pending hide).</summary>
    public void ShowText(string text)
    {
        if (!m_Text.IsAlive())
        {
            Debug.LogWarning($"{name}: notice '{text}' not shown: no label set");
            return;
        }

        var label = m_Text!.gameObject;
        label.transform.localPosition = Vector3.Zero;
        label.SetActive(true);
        StopAllCoroutines();
        m_Text.text = text;
        m_Text.color = m_Text.color.WithAlpha(1f);
        Tween.MoveTo(label, Tween.Hash(
            "position", RisenPosition,
            "time", 1f,
            "easetype", EaseType.easeInCubic,
            "looptype", LoopType.none,
            "islocal", true,
            "ignoretimescale", true));
        Tween.FadeTo(label, Tween.Hash("alpha", 0f, "time", 1f));
        StartCoroutine(_DelayHideText(1f));
    }

    /// <summary>Shows "+amount" on the pop-up of the first amount of 1 or more; several pop-ups may be up at once.</summary>
    public void ShowTextAndIcon(IReadOnlyList<int> amounts)
    {
        var index = -1;
        for (var i = 0; i < m_TextAndIcons.Count && i < amounts.Count; i++)
        {
            if (amounts[i] >= 1)
            {
                index = i;
                break;
            }
        }

        if (index < 0)
        {
            return;
        }

        var popup = m_TextAndIcons[index];
        if (!popup.IsAlive())
        {
            Debug.LogWarning($"{name}: coin pop-up {index} is not set");
            return;
        }

        popup!.transform.localPosition = Vector3.Zero;
        popup.SetActive(true);
        var group = popup.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            group.alpha = 1f;
        }

        var label = popup.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null)
        {
            label.text = "+" + amounts[index].ToString(CultureInfo.InvariantCulture);
        }

        Tween.MoveTo(popup, Tween.Hash(
            "position", RisenPosition,
            "time", 2f,
            "easetype", EaseType.easeInCubic,
            "looptype", LoopType.none,
            "islocal", true,
            "ignoretimescale", true));
        Tween.FadeTo(popup, Tween.Hash("alpha", 0f, "time", 2f));
        StartCoroutine(_DelayHideTextAndIcon(2f, popup));
    }

    /// <summary>Hides the notice label <paramref name="t"/> + 0.05 s of real time after it starts.</summary>
    public IEnumerator _DelayHideText(float t) => HideAfter(t, m_Text.IsAlive() ? m_Text!.gameObject : null);

    /// <summary>Hides <paramref name="target"/> <paramref name="t"/> + 0.05 s of real time after it starts.</summary>
    public IEnumerator _DelayHideTextAndIcon(float t, GameObject? target) => HideAfter(t, target);

    protected override void Awake()
    {
        if (!bInit)
        {
            Instance = this;
            bInit = true;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // Real time on purpose: the notice must leave while the game stands still.
    private static IEnumerator HideAfter(float t, GameObject? target)
    {
        var end = Time.realtimeSinceStartup + t + HideMargin;
        while (Time.realtimeSinceStartup < end)
        {
            yield return null;
        }

        if (target.IsAlive())
        {
            target!.SetActive(false);
        }
    }
}
