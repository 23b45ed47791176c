using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.Animation;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The menus' entry animations: a widget pops up from nothing with a little overshoot, or slides in
/// from an offset, after a delay so a screen's parts arrive one after another. Each is an animator
/// that plays once (in real time, so a screen reached from a stopped level still animates) and
/// holds its last pose; the widget is put in its first pose at once, so it stays out of sight until
/// its animator runs. Pass <c>playing: false</c> for a screen that switches them on itself.
/// </summary>
public static class UiMotion
{
    /// <summary>Seconds one entry takes.</summary>
    public const float Duration = 0.45f;

    /// <summary>The scale a popped widget starts from, faded out.</summary>
    private const float StartScale = 0.3f;

    /// <summary>
    /// Grows <paramref name="target"/> from a third of its size to a little past it and back, fading
    /// in over the first part (through a canvas group on it).
    /// </summary>
    public static Animator PopIn(GameObject target, float delay = 0f, bool playing = true)
    {
        var length = delay + Duration;
        var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
        var clip = AnimationClip.Procedural(target.name + "PopIn", length, WrapMode.Once, (root, time, weight) =>
        {
            var p = Math.Clamp((time - delay) / Duration, 0f, 1f);
            var s = StartScale + ((1f - StartScale) * EaseOutBack(p));
            root.localScale = Vector3.Lerp(root.localScale, new Vector3(s, s, 1f), weight);
            group.alpha = Math.Clamp(p * 2.5f, 0f, 1f);
        });
        target.transform.localScale = new Vector3(StartScale, StartScale, 1f);
        group.alpha = 0f;
        return Attach(target, clip, playing);
    }

    /// <summary>Moves <paramref name="target"/> in from <paramref name="from"/> (UI units, y down) to where it belongs.</summary>
    public static Animator SlideIn(GameObject target, Vector2 from, float delay = 0f, bool playing = true)
    {
        var length = delay + Duration;
        var clip = AnimationClip.Procedural(target.name + "SlideIn", length, WrapMode.Once, (root, time, weight) =>
        {
            var p = Math.Clamp((time - delay) / Duration, 0f, 1f);
            var k = 1f - EaseOutCubic(p);
            root.localPosition = Vector3.Lerp(root.localPosition, new Vector3(from.X * k, from.Y * k, 0f), weight);
        });
        target.transform.localPosition = new Vector3(from.X, from.Y, 0f);
        return Attach(target, clip, playing);
    }

    /// <summary>Past 1 by about a tenth before settling: the pop of a button.</summary>
    public static float EaseOutBack(float p)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        var q = p - 1f;
        return 1f + (c3 * q * q * q) + (c1 * q * q);
    }

    public static float EaseOutCubic(float p)
    {
        var q = 1f - p;
        return 1f - (q * q * q);
    }

    private static Animator Attach(GameObject target, AnimationClip clip, bool playing)
    {
        var controller = new AnimatorController(clip.name);
        controller.defaultState = controller.AddState(clip.name, clip);
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.enabled = playing;
        return animator;
    }
}
