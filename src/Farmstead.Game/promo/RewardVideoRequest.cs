using Farmstead.Engine;

namespace Farmstead.Game.Promo;

/// <summary>
/// Ties one caller's close callback to the events of one rewarded video. The first network reports
/// a reward event and then a close event; the second network one show result. The first network
/// raises its events on its own thread, while callers change game state in their callbacks (cash,
/// panels, the time scale), so the callback always runs on the frame loop: posted there when the
/// event came from elsewhere, in the order the events came. A callback whose scene has been left
/// by then (its dialog and components are gone) is dropped with a log line.
/// </summary>
internal sealed class RewardVideoRequest
{
    private readonly AdmobScript.OnCloseAdCallback? _closeCallback;
    private readonly World? _world;
    private readonly int _sceneLoad;
    private volatile bool _bReward;

    public RewardVideoRequest(AdmobScript.OnCloseAdCallback? closeCallback)
    {
        _closeCallback = closeCallback;
        _world = World.HasCurrent ? World.Current : null;
        _sceneLoad = _world?.Scenes.LoadCount ?? 0;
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

        if (_world is null)
        {
            callback(flag);
        }
        else if (_world.MainThread.IsMainThread)
        {
            Run(callback, flag);
        }
        else
        {
            _world.MainThread.Post(() => Run(callback, flag));
        }
    }

    private void Run(AdmobScript.OnCloseAdCallback callback, bool flag)
    {
        if (_world!.Scenes.LoadCount != _sceneLoad)
        {
            _world.Log.Info($"Ads: a rewarded video ended after its scene was left; its result ({(flag ? "watched" : "not watched")}) goes nowhere");
            return;
        }

        callback(flag);
    }
}
