/*
 * Checks that UiEvent survives a throwing listener and that listeners may change the list while it
 * is being called.
 */
using Farmstead.Engine.Hosting;
using Farmstead.Engine.UI;

namespace Farmstead.Engine.Tests.UI;

public sealed class UiEventTests : IDisposable
{
    /// <summary>
    /// The event is never handed a logger, yet its errors must reach this host's log, so the host
    /// has to exist before Invoke.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Throwing_listener_is_logged_and_the_others_still_run()
    {
        var calls = new List<string>();
        var e = new UiEvent<int>();
        e.AddListener(v => calls.Add($"first {v}"));
        e.AddListener(_ => throw new InvalidOperationException("broken handler"));
        e.AddListener(v => calls.Add($"last {v}"));

        e.Invoke(3);

        Assert.Equal(["first 3", "last 3"], calls);
        Assert.True(_host.Log.Contains("broken handler"));
        Assert.Equal(1, _host.Log.ErrorCount);
    }

    [Fact]
    public void Listeners_changed_during_a_call_take_effect_next_call()
    {
        var calls = 0;
        var e = new UiEvent();
        // Swaps itself for a listener that adds 10. The first call gives 1, the second 1 + 10 =
        // 11; 12 would mean Once was still listed.
        void Once()
        {
            calls++;
            e.RemoveListener(Once);
            e.AddListener(() => calls += 10);
        }

        e.AddListener(Once);
        e.Invoke();
        Assert.Equal(1, calls);
        e.Invoke();
        Assert.Equal(11, calls);
        Assert.Equal(1, e.ListenerCount);
        e.RemoveAllListeners();
        e.Invoke();
        Assert.Equal(11, calls);
    }
}
