using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Packages.Tweening;

/// <summary>
/// Fades an object's alpha: its canvas group when it has one (which fades everything under it), or
/// else the colour alpha of its text labels and images, with those of its children unless told not to.
/// Each label keeps its red, green and blue.
/// </summary>
internal sealed class FadeTween : TweenJob
{
    private readonly float _to;
    private readonly bool _includeChildren;
    private readonly List<(Func<float> Get, Action<float> Set, float From)> _targets = new();

    public FadeTween(GameObject owner, float to, bool includeChildren, TweenTiming timing)
        : base(owner, timing)
    {
        _to = to;
        _includeChildren = includeChildren;
    }

    public override TweenKind Kind => TweenKind.Fade;

    protected override void Begin()
    {
        _targets.Clear();
        var group = Owner.GetComponent<CanvasGroup>();
        if (group is not null)
        {
            Add(() => group.alpha, a => group.alpha = a);
            return;
        }

        var texts = _includeChildren ? Owner.GetComponentsInChildren<Text>(true) : Owner.GetComponents<Text>();
        foreach (var text in texts)
        {
            Add(() => text.color.a, a => text.color = text.color.WithAlpha(a));
        }

        var images = _includeChildren ? Owner.GetComponentsInChildren<Image>(true) : Owner.GetComponents<Image>();
        foreach (var image in images)
        {
            Add(() => image.color.a, a => image.color = image.color.WithAlpha(a));
        }

        if (_targets.Count == 0)
        {
            Debug.LogWarning($"{Owner.name}: nothing to fade (no canvas group, label or image)");
        }
    }

    protected override void Apply(float eased)
    {
        foreach (var (_, set, from) in _targets)
        {
            set(Math.Clamp(from + ((_to - from) * eased), 0f, 1f));
        }
    }

    protected override void Finish()
    {
        foreach (var (_, set, _) in _targets)
        {
            set(_to);
        }
    }

    private void Add(Func<float> get, Action<float> set) => _targets.Add((get, set, get()));
}
