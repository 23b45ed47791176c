using Farmstead.Engine;
using Farmstead.Packages.Analytics;

namespace Farmstead.Game.Promo;

/// <summary>
/// Reports each run of the game to analytics: the start when the game starts and the end when the
/// process tears it down. It lives across scene loads and keeps only the first instance; a copy that
/// a later scene brings removes itself and reports nothing.
/// </summary>
public sealed class CorvasseScript : Component
{
    /// <summary>The channel the start is filed under.</summary>
    public const string Channel = "Google";

    /// <summary>The owning instance; set once and never cleared.</summary>
    public static CorvasseScript? Instance;

    /// <summary>The product identifier analytics files the game under (set in the scene).</summary>
    public string productId = "";

    /// <summary>True on the one instance that reports the run.</summary>
    public bool canDestory;

    protected override void Awake()
    {
        if (Instance.IsAlive())
        {
            canDestory = false;
            Destroy(gameObject);
            return;
        }

        Instance = this;
        DontDestroyOnLoad(gameObject);
        canDestory = true;
    }

    protected override void Start()
    {
        if (!canDestory)
        {
            return;
        }

        Debug.Log("start...!!!!!!!!!!");
        AnalyticsClient.OnStart(productId, Channel);
        AnalyticsClient.SetAccount(AnalyticsClient.GetDeviceId());
    }

    protected override void OnDestroy()
    {
        if (!canDestory)
        {
            return;
        }

        AnalyticsClient.OnEnd();
        Debug.Log("onDestroy");
    }
}
