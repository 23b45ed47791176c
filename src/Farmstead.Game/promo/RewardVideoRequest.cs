using Farmstead.Engine;

namespace Farmstead.Game.Promo;

/// <summary>
/// Ties one caller's close callback to the events of one rewarded video. The first network reports
/// a reward event and then a close event; the second network one show result. The first network
/// raises its events on its own thread, while callers change game state in their callbacks (cash,
/// panels, the time scale), so a callback that would run off the frame loop is posted to it instead.
/// </summary>
internal sealed class RewardVideoRequest
{
    private readonly AdmobScript.OnCloseAdCallback? _closeCallback;
    private readonly World? _world;
    private volatile bool _bReward;

    public RewardVideoRequest(AdmobScript.OnCloseAdCallback? closeCallback)
    {
        _closeCallback = closeCallback;
        _world = World.HasCurrent ? World.Current : null;
    }

    /// <summary>Set when the first network reported the reward.</summary>
    public bool bReward => _bReward;

    /// <summary>The reward marker: remembers that the reward was earned.</summary>
    public void MarkReward() => _bReward = true;

    /// <summary>The close reporter: tells the caller whether the reward came before the close.</summary>
    public void ReportClose() => Deliver(_bReward);

    /// <summary>The result relay: passes the second network's success flag on.</summary>
    public void RelayResult(bool bSuccess) => Deliver(bSuccess);

    private void Deliver(bool flag)
    {
        var callback = _closeCallback;
        if (callback is null)
        {
            return;
        }

        if (_world is null || _world.MainThread.IsMainThread)
        {
            callback(flag);
        }
        else
        {
            _world.MainThread.Post(() => callback(flag));
        }
    }
}
