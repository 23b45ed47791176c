using Farmstead.Engine;

namespace Farmstead.Packages.Ads;

/// <summary>
/// Runs the house ads of one world on its frame loop: delivers load results when their latency has
/// passed (real time), runs the second network's results, counts down the ad on screen and keeps its
/// view up to date. While an ad is up the game behind it is held still and silent and the back key
/// belongs to the ad (it closes the ad once its close button is up). It lives on a hidden object that
/// survives scene loads and is made on first use.
/// </summary>
internal sealed class HouseAdDirector : Component
{
    private static readonly TimeSpan BridgeWait = TimeSpan.FromSeconds(1);

    private readonly List<(float Due, Action Deliver)> _loads = new();
    private readonly Queue<Action> _frameWork = new();
    private readonly HouseAdHold _hold = new();
    private HouseAdView? _view;
    private int _nextCard;

    public HouseAdScreen? Screen { get; private set; }

    public static HouseAdDirector Of(World world)
    {
        var holder = WorldLocal<Holder>.For(world, static _ => new Holder());
        if (!holder.Director.IsAlive())
        {
            var obj = new GameObject("House ads");
            DontDestroyOnLoad(obj);
            holder.Director = obj.AddComponent<HouseAdDirector>();
        }

        return holder.Director!;
    }

    public static HouseAdDirector? Peek(World world)
    {
        var director = WorldLocal<Holder>.Peek(world)?.Director;
        return director.IsAlive() ? director : null;
    }

    /// <summary>Runs <paramref name="deliver"/> on the frame loop once <paramref name="latency"/> real seconds have passed.</summary>
    public void Schedule(float latency, Action deliver) => _loads.Add((Time.realtimeSinceStartup + latency, deliver));

    /// <summary>Runs <paramref name="work"/> at this director's next update, on the frame loop.</summary>
    public void RunNextFrame(Action work) => _frameWork.Enqueue(work);

    public bool IsShowing => Screen is { IsOpen: true };

    /// <summary>Puts a house ad on screen; false when one is already showing.</summary>
    public HouseAdScreen? Show(HouseAdKind kind, string network, Action? onWatched, Action<bool> onClosed)
    {
        if (IsShowing)
        {
            return null;
        }

        var card = HouseAdCards.All[_nextCard++ % HouseAdCards.All.Count];
        var settings = AdNetworkSimulation.For(World.Current);
        var screen = new HouseAdScreen(kind, network, card, settings, onWatched, watched =>
        {
            HideView();
            // The game has its time and sound back before any network reports the close to it.
            _hold.End();
            onClosed(watched);
        });
        Screen = screen;
        _view = new HouseAdView(screen);
        _hold.Begin();
        return screen;
    }

    /// <summary>Takes the ad off screen without reports, when its ad object is destroyed.</summary>
    public void Abandon(HouseAdScreen screen)
    {
        if (Screen == screen)
        {
            screen.Abandon();
            HideView();
            _hold.End();
        }
    }

    protected override void Update()
    {
        if (_loads.Count > 0)
        {
            var now = Time.realtimeSinceStartup;
            // Deliveries may schedule new loads (a failure handler retrying), so take the due ones first.
            var due = _loads.FindAll(l => l.Due <= now);
            _loads.RemoveAll(l => l.Due <= now);
            foreach (var (_, deliver) in due)
            {
                deliver();
            }
        }

        if (!IsShowing)
        {
            _hold.ReleaseInput();
        }

        for (var n = _frameWork.Count; n > 0 && _frameWork.TryDequeue(out var work); n--)
        {
            work();
        }

        if (Screen is { IsOpen: true } screen)
        {
            if (World.Current.Input.GetKeyUp(Input.BackKey) && screen.CanClose)
            {
                screen.Close();
                return;
            }

            screen.Tick(Time.unscaledDeltaTime);
            _view?.Refresh();
        }
    }

    // After every Update, delayed call and routine of the frame has had its chance to show or load an ad.
    protected override void LateUpdate()
    {
        if (IsShowing)
        {
            _hold.Keep();
        }

        if (AdNetworkSimulation.For(World.Current).WaitForBridgeEachFrame && !AdNetworkSimulation.WaitForBridge(BridgeWait))
        {
            Debug.LogWarning("Ads: the bridge thread did not finish its events within a second");
        }
    }

    protected override void OnDestroy()
    {
        HideView();
        _hold.End();
        _hold.ReleaseInput();
    }

    private void HideView()
    {
        _view?.Dispose();
        _view = null;
    }

    private sealed class Holder
    {
        public HouseAdDirector? Director { get; set; }
    }
}
