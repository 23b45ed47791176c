using System.Numerics;
using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Level;

/// <summary>
/// The water in a water tank, seen through its walls: it rises while water pours in (over
/// <see cref="fillSeconds"/>) and, once the tank works a field, it falls as the field is watered,
/// so the tank is empty when the field is done and on the way back.
/// </summary>
public sealed class TankWater : Component
{
    /// <summary>The water body: scaled in height by the level, standing on the tank's floor.</summary>
    public Transform? water;

    /// <summary>Height of the water body in the full tank, metres.</summary>
    public float fullHeight = 1f;

    /// <summary>Height of the tank's floor in its own space, metres.</summary>
    public float floorHeight;

    /// <summary>The water pouring in: while it is shown the tank fills.</summary>
    public GameObject? pour;

    /// <summary>Seconds of game time a fill takes from empty.</summary>
    public float fillSeconds = 2f;

    /// <summary>The field the tank waters: what of it is watered has left the tank.</summary>
    public LandChecker? field;

    /// <summary>How full the tank is, 0 to 1.</summary>
    public float level;

    /// <summary>Raised once when a fill brings the tank to full.</summary>
    public UiEvent onFull { get; } = new();

    protected override void Start() => Apply();

    protected override void Update()
    {
        if (pour.IsAlive() && pour!.activeInHierarchy && level < 1f)
        {
            level = MathF.Min(1f, level + (Time.deltaTime / MathF.Max(fillSeconds, 0.01f)));
            if (level >= 1f)
            {
                onFull.Invoke();
            }
        }

        if (field.IsAlive() && field!.cultLand > 0f)
        {
            level = MathF.Min(level, Math.Clamp(1f - (field.cultLand / LandChecker.FieldTarget), 0f, 1f));
        }

        Apply();
    }

    private void Apply()
    {
        var body = water;
        if (body is null || !body.IsAlive())
        {
            return;
        }

        var wet = level > 0.001f;
        if (body.gameObject.activeSelf != wet)
        {
            body.gameObject.SetActive(wet);
        }

        var height = MathF.Max(level, 0.001f) * fullHeight;
        var scale = body.localScale;
        body.localScale = new Vector3(scale.X, height, scale.Z);
        var at = body.localPosition;
        body.localPosition = new Vector3(at.X, floorHeight + (height / 2f), at.Z);
    }
}
