/*
 * Covers three ways to call code indirectly: static notifications, scene events held by their
 * owner, and messages sent to an object by method name. Handlers write to lists or counters, and
 * the tests compare these with the exact calls expected. The notifications are static and so
 * shared between tests; they rely on a new host starting them with no subscribers.
 */
namespace Yearbook.Platform.Tests.Core;

public class EventTests
{
    /// <summary>
    /// Static, so handlers left behind by one test would still be here in the next if a new host
    /// did not clear them.
    /// </summary>
    private static readonly Notification Ping = new();
    private static readonly Notification<int> Score = new();

    private sealed class Listener
    {
        public readonly List<string> Heard = new();
        public void OnPing() => Heard.Add("ping");
        public void OnScore(int s) => Heard.Add("score " + s);
    }

    [Fact]
    public void Notifications_call_handlers_in_order_and_unsubscribe_removes_an_equal_handler()
    {
        using var host = new GameHost();
        var order = new List<string>();
        var listener = new Listener();
        Ping.Subscribe(() => order.Add("first"));
        Ping.Subscribe(listener.OnPing);
        Ping.Subscribe(() => order.Add("third"));
        Ping.Raise();
        Assert.Equal(new[] { "first", "third" }, order);
        Assert.Equal(new[] { "ping" }, listener.Heard);
        // A new delegate of the same method is equal, so it unsubscribes the first.
        Ping.Unsubscribe(listener.OnPing);
        Ping.Raise();
        Assert.Single(listener.Heard);
        // The two lambdas remain; only the listener's handler was removed.
        Assert.Equal(2, Ping.Count);
    }

    [Fact]
    public void A_handler_may_unsubscribe_while_raised_and_a_new_host_clears_them_all()
    {
        using (var host = new GameHost())
        {
            var calls = 0;
            void Once(int s)
            {
                calls++;
                // Removes itself while the raise is still running. The handler after it must still
                // be called in that same raise.
                Score.Unsubscribe(Once);
            }
            Score.Subscribe(Once);
            Score.Subscribe(_ => calls += 10);
            Score.Raise(1);
            Score.Raise(2);
            // The first raise adds 1 and 10, the second only 10 because Once is gone: 21 in total.
            // A skipped second handler would give 11.
            Assert.Equal(21, calls);
        }
        using var next = new GameHost();
        Assert.Equal(0, Score.Count);
    }

    [Fact]
    public void Scene_events_run_their_calls_in_order_and_an_unset_one_does_nothing()
    {
        var e = new SceneEvent();
        // Nothing has been added yet, and this must simply return.
        e.Invoke();
        var order = new List<int>();
        e.Add(() => order.Add(1)).Add(() => order.Add(2));
        e.Invoke();
        var typed = new SceneEvent<string>();
        typed.Add(s => order.Add(s.Length));
        typed.Invoke("abc");
        Assert.Equal(new[] { 1, 2, 3 }, order);
    }

    private sealed class Receiver : Component
    {
        public readonly List<string> Got = new();
        public void Wave() => Got.Add("wave");
        public void Jump(float height) => Got.Add("jump " + height);
        public void Count(int n) => Got.Add("count " + n);
    }

    private sealed class OtherReceiver : Component
    {
        public int Waves;
        public void Wave() => Waves++;
    }

    [Fact]
    public void Named_messages_reach_every_component_of_the_object()
    {
        using var host = new GameHost();
        var o = new SceneObject("o");
        var r = o.AddComponent<Receiver>();
        var other = o.AddComponent<OtherReceiver>();
        o.SendMessage("Wave");
        o.SendMessage("Jump", 1.5f);
        o.SendMessage("Count", 3);
        // Neither component has a method of this name, so the message is dropped without an
        // exception.
        o.SendMessage("Nothing", 1);
        Assert.Equal(new[] { "wave", "jump 1.5", "count 3" }, r.Got);
        // Wave reached both components, while Jump and Count reached the one that has them and did
        // not fail on the other.
        Assert.Equal(1, other.Waves);
    }
}
