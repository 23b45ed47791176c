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

    /// <summary>
    /// Presses <paramref name="watchButton"/>, watches the rewarded video that it opens to its end
    /// and closes it; the reward has been paid when this returns, with the video.
    /// </summary>
    public static HouseAdScreen WatchRewardedVideo(HeadlessHost host, string watchButton)
    {
        host.Click(watchButton);
        host.StepFrames(1);
        var video = HouseAdScreen.Showing ?? throw new InvalidOperationException("no video after the watch button");
        Assert.Equal(HouseAdKind.RewardedVideo, video.Kind);
        host.RunUntil(() => video.IsWatched, video.VideoSeconds + 1f, "the video's end");
        host.Click("HouseAdClose");
        host.StepFrames(2);
        return video;
    }
}
