/*
 * Checks the rule by which Game holds one controller of a kind: the first to announce itself fills
 * the field, later ones are refused with an error, and PreDestroy empties it. The announcements
 * travel over Game's message broker.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Tests.Core;
using Korvel.Tests.Core.Controllers;

namespace Korvel.Tests.Shell.Holders;

public class GameTests : GameWorldTest
{
    private ProbeMain? _held;

    [Fact]
    public void One_controller_of_a_kind_is_held_until_it_is_about_to_be_destroyed()
    {
        Game.ListenControllerInitialization<ProbeMain>(controller => Game.SetController(ref _held, controller));
        var first = ECF.CreateWithNewEntity<ProbeMain>();
        var second = ECF.CreateWithNewEntity<ProbeMain>();

        first.PublishInitialized(first);
        second.PublishInitialized(second);
        Assert.Same(first, _held);
        ExpectError("controller:");

        first.PublishPreDestroy();
        Assert.Null(_held);
        // The refused controller is not queued; it has to announce itself again to be taken.
        second.PublishInitialized(second);
        Assert.Same(second, _held);

        // A new broker has no listeners, so the announcement that follows goes unheard.
        Game.MessageBroker = new MessageBroker();
        ECF.CreateWithNewEntity<ProbeMain>().PublishInitialized(first);
        Assert.Same(second, _held);
    }
}
