namespace Farmstead.Packages.Tweening;

/// <summary>The shape of a tween's progress over its time; the names are also accepted as text.</summary>
public enum EaseType
{
    linear,
    easeInQuad,
    easeOutQuad,
    easeInOutQuad,
    easeInCubic,
    easeOutCubic,
    easeInOutCubic,
    easeInSine,
    easeOutSine,
    easeInOutSine,
    easeInExpo,
    easeOutExpo,
    easeInOutExpo,
    easeOutBack,
    easeOutBounce,
}
