using System.Numerics;

namespace Farmstead.Engine.UI;

/// <summary>
/// Where one UI object lands on screen: its local rectangle (reference units, origin at its pivot,
/// y down) and the affine map from those units to screen pixels. Parent scale, offset and Z rotation
/// are folded into the map, so children of a scaled or rotated panel follow it.
/// </summary>
internal readonly struct UiFrame
{
    public UiFrame(Matrix3x2 toScreen, Rect local)
    {
        ToScreen = toScreen;
        Local = local;
    }

    public Matrix3x2 ToScreen { get; }

    public Rect Local { get; }

    /// <summary>True when the map squashes everything to a line or a point (scale 0 at the start of a pop).</summary>
    public bool IsDegenerate => MathF.Abs(ToScreen.GetDeterminant()) < 1e-9f;

    /// <summary>Screen pixels per local unit along the object's own vertical axis; text sizes follow it.</summary>
    public float VerticalScale => new Vector2(ToScreen.M21, ToScreen.M22).Length();

    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, ToScreen);

    public bool TryScreenToLocal(Vector2 screen, out Vector2 local)
    {
        if (IsDegenerate || !Matrix3x2.Invert(ToScreen, out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screen, inverse);
        return true;
    }

    public bool Contains(Vector2 screen) => TryScreenToLocal(screen, out var local) && Local.Contains(local);

    /// <summary>The axis-aligned screen rectangle around the (possibly rotated) local rectangle.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var a = LocalToScreen(new Vector2(Local.xMin, Local.yMin));
            var b = LocalToScreen(new Vector2(Local.xMax, Local.yMin));
            var c = LocalToScreen(new Vector2(Local.xMin, Local.yMax));
            var d = LocalToScreen(new Vector2(Local.xMax, Local.yMax));
            var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
            var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
            return Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>The whole screen at canvas scale: local (0, 0) is the top-left corner.</summary>
    public static UiFrame ForScreen(int width, int height, float scale) =>
        new(Matrix3x2.CreateScale(scale), new Rect(0f, 0f, Math.Max(1, width) / scale, Math.Max(1, height) / scale));
}
