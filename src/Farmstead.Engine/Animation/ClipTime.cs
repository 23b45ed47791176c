namespace Farmstead.Engine.Animation;

/// <summary>Maps a play time onto a clip's own time according to its wrap mode.</summary>
internal static class ClipTime
{
    /// <summary>The time to sample, and whether a <see cref="WrapMode.Once"/> clip has run out.</summary>
    public static (float Sample, bool Finished) Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f)
        {
            return (0f, mode == WrapMode.Once);
        }

        return mode switch
        {
            WrapMode.Loop => (Mathf.Repeat(time, length), false),
            WrapMode.PingPong => (Mathf.PingPong(time, length), false),
            WrapMode.ClampForever => (Mathf.Clamp(time, 0f, length), false),
            _ => time >= length ? (length, true) : time < 0f ? (0f, true) : (time, false),
        };
    }
}
