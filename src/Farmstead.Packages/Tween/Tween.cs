using System.Numerics;
using Farmstead.Engine;

namespace Farmstead.Packages.Tweening;

/// <summary>
/// Moves objects and fades them over time. A tween is described by a table of named arguments
/// (<see cref="Hash"/>) and run by a <see cref="TweenRunner"/> on its object, which one call adds
/// when needed. A new move replaces the object's running move, and a new fade its running fade.
/// </summary>
/// <remarks>
/// Defaults: time 1 s, no delay, <see cref="EaseType.easeOutExpo"/>, no looping, world coordinates,
/// game time (so a paused game holds the tween; "ignoretimescale" = true runs it in real time).
/// A tween starts on the frame after the call; the end value is set exactly when it ends.
/// </remarks>
public static class Tween
{
    public const float DefaultTime = 1f;

    public const EaseType DefaultEase = EaseType.easeOutExpo;

    /// <summary>Builds an argument table from pairs: Hash("position", p, "time", 1f, ...).</summary>
    public static TweenArgs Hash(params object?[] pairs)
    {
        var args = new TweenArgs();
        if (pairs.Length % 2 != 0)
        {
            Debug.LogWarning($"Tween arguments need name/value pairs; the last of {pairs.Length} entries is ignored");
        }

        for (var i = 0; i + 1 < pairs.Length; i += 2)
        {
            if (pairs[i] is string key)
            {
                args[key] = pairs[i + 1];
            }
            else
            {
                Debug.LogWarning($"Tween argument name '{pairs[i]}' is not text; ignored");
            }
        }

        return args;
    }

    /// <summary>Moves <paramref name="target"/> to the argument "position".</summary>
    public static void MoveTo(GameObject target, TweenArgs args)
    {
        if (!target.IsAlive())
        {
            return;
        }

        var local = args.GetBool("islocal", false);
        var position = args.GetPosition("position", local);
        if (position is null)
        {
            Debug.LogWarning($"{target.name}: a move tween needs a \"position\"");
            return;
        }

        RunnerOf(target).Run(new MoveTween(target.transform, position.Value, local, TweenTiming.From(args)));
    }

    public static void MoveTo(GameObject target, Vector3 position, float time) =>
        MoveTo(target, Hash("position", position, "time", time));

    /// <summary>Fades <paramref name="target"/> to the argument "alpha": its canvas group, or else its labels and images.</summary>
    public static void FadeTo(GameObject target, TweenArgs args)
    {
        if (!target.IsAlive())
        {
            return;
        }

        var alpha = args.ContainsKey("alpha") ? args.GetFloat("alpha", 0f) : args.GetFloat("amount", 0f);
        var children = args.GetBool("includechildren", true);
        RunnerOf(target).Run(new FadeTween(target, Math.Clamp(alpha, 0f, 1f), children, TweenTiming.From(args)));
    }

    public static void FadeTo(GameObject target, float alpha, float time) =>
        FadeTo(target, Hash("alpha", alpha, "time", time));

    /// <summary>Stops every tween of <paramref name="target"/> where it is, without its completion.</summary>
    public static void Stop(GameObject target)
    {
        if (target.IsAlive())
        {
            target.GetComponent<TweenRunner>()?.StopAll();
        }
    }

    private static TweenRunner RunnerOf(GameObject target) =>
        target.GetComponent<TweenRunner>() ?? target.AddComponent<TweenRunner>();
}
