/*
 * Checks three ways to pass messages: a process-wide channel per message type, a separate bus
 * object, and a search up the scene hierarchy. The first two deliver to whoever is subscribed at
 * the time of sending, while the third looks for enabled handler components from the starting
 * object upwards and stops at the first object that has one.
 */
using Korvel.Services.Utility;

namespace Korvel.Tests.Services;

public class MessengerTests : EngineTest
{
    [Fact]
    public void Process_wide_subscribers_hear_a_message_in_the_order_they_subscribed()
    {
        var heard = new List<string>();
        // The channel outlives the test, so each subscription is disposed, by using or by hand.
        using var first = GlobalMessenger<Siren>.Listen().Subscribe(siren => heard.Add($"first {siren.zone}"));
        var gone = GlobalMessenger<Siren>.Listen().Subscribe(siren => heard.Add($"gone {siren.zone}"));
        using var second = GlobalMessenger<Siren>.Listen().Subscribe(siren => heard.Add($"second {siren.zone}"));
        using var other = GlobalMessenger<Flare>.Listen().Subscribe(flare => heard.Add($"flare {flare.zone}"));
        gone.Dispose();

        GlobalMessenger<Siren>.Send(new Siren(3));

        Assert.Equal(["first 3", "second 3"], heard);
    }

    [Fact]
    public void A_bus_without_subscribers_drops_the_message()
    {
        var bus = new MessageBus<int>();
        // Nothing is kept for later: the subscriber added afterwards hears just the 2.
        bus.Send(1);
        var heard = new List<int>();
        using var listening = bus.Listen().Subscribe(heard.Add);
        bus.Send(2);

        Assert.Equal([2], heard);
    }

    [Fact]
    public void A_hierarchy_message_reaches_every_handler_of_the_nearest_object_that_has_one()
    {
        var tower = new SceneObject("Tower").Spawn();
        var towerGuard = tower.Add<Guard>();
        var gate = tower.AddChild(new SceneObject("Gate"));
        var first = gate.Add<Guard>();
        var second = gate.Add<Guard>();
        var off = gate.Add<Guard>();
        off.Enabled = false;
        var bell = gate.AddChild(new SceneObject("Bell"));

        // The bell has no handler, so the search moves up to the gate. Both enabled guards there
        // hear 7, and the tower is no longer asked.
        HierarchyMessenger.SendHierarchy(bell, new Siren(7));

        Assert.Equal([7], first.heard);
        Assert.Equal([7], second.heard);
        Assert.Empty(off.heard);
        Assert.Empty(towerGuard.heard);

        // Guard handles only Siren, so the Flare finds no taker; the lone object has neither
        // handler nor parent. Both messages vanish without an exception.
        HierarchyMessenger.SendHierarchy(tower, new Flare(1));
        HierarchyMessenger.SendHierarchy(new SceneObject("Alone").Spawn(), new Siren(8));
        Assert.Empty(towerGuard.heard);
    }

    private readonly record struct Siren(int zone);

    private readonly record struct Flare(int zone);

    private sealed class Guard : SceneComponent, IMessageHandler<Siren>
    {
        public readonly List<int> heard = [];

        public void OnMessage(Siren message) => heard.Add(message.zone);
    }
}
