using Farmstead.Engine.Hosting;
using Farmstead.Packages.Ads;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>What a player does about the house ads that come between steps: closes each one as soon as it lets them.</summary>
internal static class AdCloser
{
    /// <summary>Presses the open ad's close button when it can be pressed; true when it did.</summary>
    public static bool CloseWhenAllowed(HeadlessHost host)
    {
        host.World.MakeCurrent();
        if (HouseAdScreen.Showing is not { CanClose: true } || !host.IsShown("HouseAdClose"))
        {
            return false;
        }

        host.Click("HouseAdClose");
        return true;
    }
}
