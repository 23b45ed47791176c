namespace Farmstead.Packages.Tweening;

/// <summary>The kinds of tween an object can run at once, one of each.</summary>
public enum TweenKind
{
    Move,
    Fade,
}
