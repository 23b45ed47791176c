/*
 * Forwards every access to the current world's screen, holding no state, so values follow
 * whichever world is current.
 */
namespace Farmstead.Engine;

public static class Screen
{
    public static int width => World.Current.Screen.width;

    public static int height => World.Current.Screen.height;

    public static int sleepTimeout
    {
        get => World.Current.Screen.sleepTimeout;
        set => World.Current.Screen.sleepTimeout = value;
    }
}
