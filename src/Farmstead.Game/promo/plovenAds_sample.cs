using Farmstead.Engine;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Promo;

/// <summary>
/// A developer's test panel for the second ad network: one button shows a plain video, the other a
/// rewarded one, and the label says what happened.
/// </summary>
public sealed class plovenAds_sample : Component
{
    public const string ShownText = "OK";
    public const string VideoNotReadyText = "VIDEO NOT READY!";
    public const string RewardVideoNotReadyText = "REWARD VIDEO NOT READY!";
    public const string WatchedText = "Show video ok";
    public const string MessagePrefix = "msg: ";

    public QzPlovenAds? m_QzPlovenAds;

    public Text? m_Text;

    public void OnVideo() => m_Text!.text = m_QzPlovenAds!.ShowVideoAd() ? ShownText : VideoNotReadyText;

    /// <summary>The label says at once whether the video started; its result replaces that when it comes.</summary>
    public void OnRewardVideo() => m_Text!.text = m_QzPlovenAds!.ShowRewardVideo(OnRewardResult) ? ShownText : RewardVideoNotReadyText;

    private void OnRewardResult(bool bSuccess, string msg)
    {
        if (this.IsAlive() && m_Text.IsAlive())
        {
            m_Text!.text = bSuccess ? WatchedText : MessagePrefix + msg;
        }
    }
}
