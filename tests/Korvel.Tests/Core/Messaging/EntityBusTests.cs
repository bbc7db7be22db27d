/*
 * Exercises the streams and messages that hang off an entity: component changes, the pre-destroy
 * signal, messages keyed by alias, initialization notices, a timer and a stream bound to a screen.
 * Each test subscribes, publishes and then compares the lists its callbacks filled. The entity
 * under test is the one that belongs to _main, and its bus comes into being through subscribing,
 * not through publishing. Note, Countdown and Panel are small helpers whose state or type the
 * assertions rely on.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Messaging;
using Korvel.Core.Types;
using Korvel.Shell.Holders;
using Korvel.Tests.Core.Controllers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Core.Messaging;

public class EntityBusTests : GameWorldTest
{
    private readonly ProbeMain _main;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no test sees the
    /// subscriptions of another.
    /// </summary>
    public EntityBusTests() => _main = ECF.CreateWithNewEntity<ProbeMain>();

    private Entity Entity => _main.Entity;

    [Fact]
    public void Publishing_to_an_entity_that_nobody_hears_makes_no_bus()
    {
        // Both calls publish without a subscriber. The null below shows that neither added a
        // controller next to the main one.
        Entity.GetOrAddLockComponent().PublishChanged(Entity);
        Entity.PublishPreDestroy();

        Assert.Null(EntityBindingsUtility.GetAllControllersExceptMain(Entity));
    }

    [Fact]
    public void A_change_stream_can_start_with_the_present_component_and_then_goes_live()
    {
        var withCurrent = new List<LockComponent>();
        var liveOnly = new List<LockComponent>();
        // No lock component exists yet, so notifyCurrent has nothing to deliver here and this
        // subscriber first hears the publish further down.
        Entity.OnChanged<LockComponent>(notifyCurrent: true).Subscribe(change => withCurrent.Add(change.component));
        var lockComponent = Entity.GetOrAddLockComponent();
        // Now the component is present and is delivered at once. With one item for each of the two
        // subscribers on the publish, withCurrent ends up with 0 + 1 + 2 = 3 entries.
        Entity.OnChanged<LockComponent>(notifyCurrent: true).Subscribe(change => withCurrent.Add(change.component));
        _main
            .OnChanged<LockComponent>(TypeAlias.LockComponent, notifyCurrent: false)
            .Subscribe(change => liveOnly.Add(change.component));

        lockComponent.PublishChanged(Entity);

        Assert.Equal([lockComponent, lockComponent, lockComponent], withCurrent);
        Assert.Equal([lockComponent], liveOnly);
    }

    [Fact]
    public void The_pre_destroy_stream_gives_one_item_and_ends()
    {
        var (seen, ended) = (new List<IMainController>(), false);
        _main.OnPreDestroy().Subscribe(seen.Add, _ => ended = true);

        _main.PublishPreDestroy();
        // The stream completed on the first publish, so the repeat must not add a second item.
        _main.PublishPreDestroy();

        Assert.Equal([_main], seen);
        Assert.True(ended);
    }

    [Fact]
    public void A_subscription_tied_to_the_entity_ends_at_teardown_before_the_bus_goes_quiet()
    {
        var heard = new List<string>();
        // Only this subscription is tied to the entity; the loose one below has no owner, and
        // shows that the bus itself falls silent at teardown.
        Entity.OnMessage<Note>(TypeAlias.Unsorted).Subscribe(note => heard.Add(note.Text)).AddToEntity(Entity);
        Entity.OnMessage<Note>(TypeAlias.Unsorted).Subscribe(note => heard.Add("loose " + note.Text));
        // The bus is fetched before teardown because the entity no longer uses this instance
        // afterwards: it rejects new receivers, while a new OnMessage on the entity works again.
        var bus = (RxController)EntityBindingsUtility.GetExistingController(Entity, TypeAlias.RxController)!;
        Entity.PublishMessage(new Note("before"));

        EntityDisableUtility.DisableControllersExceptMain(Entity);
        bus.PublishGeneric(new Note("after"));

        Assert.Equal(["before", "loose before"], heard);
        Assert.Throws<ObjectDisposedException>(() => bus.ReceiveGeneric<Note>(TypeAlias.Unsorted));
        Entity.OnMessage<Note>(TypeAlias.Unsorted).Subscribe(note => heard.Add("fresh " + note.Text));
        Entity.PublishMessage(new Note("again"));
        Assert.Equal("fresh again", heard[^1]);
    }

    [Fact]
    public void A_disposable_without_a_controller_to_hold_it_is_disposed_at_once()
    {
        var orphan = new Countdown();
        var late = new Countdown();
        var holder = EntityBindingsUtility.GetOrCreateController<DisposableController>(Entity);
        // The holder is disabled before anything is handed to it, so it has no later teardown in
        // which to dispose the item and must do so immediately.
        holder.Disable();

        Assert.Same(orphan, orphan.AddToMain(null));
        holder.AddDisposableOnDestroy(late);

        Assert.Equal((1, 1), (orphan.Disposals, late.Disposals));
    }

    [Fact]
    public void A_bus_serves_more_kinds_of_message_than_it_has_room_for_at_first()
    {
        var heard = new List<TypeAlias>();
        // Thirty distinct aliases in falling order, from 60000 down to 59797, so neither sorted
        // nor adjacent keys can be taken for granted.
        var aliases = Enumerable.Range(0, 30).Select(i => (TypeAlias)(60000 - i * 7)).ToList();
        foreach (var alias in aliases)
            Entity.OnMessage<Note>(alias).Subscribe(note => heard.Add(note.TypeAlias));

        foreach (var alias in aliases)
            Entity.PublishMessage(new Note("", alias));

        // An equal list means that each message reached just the subscriber of its own alias, in
        // publishing order.
        Assert.Equal(aliases, heard);
    }

    [Fact]
    public void One_alias_carries_one_kind_of_message()
    {
        Entity.OnMessage<Note>(TypeAlias.Unsorted).Subscribe();
        // The first subscription fixed Note as the message type of this alias. The cast fails in
        // OnMessage itself, before anyone could subscribe.
        Assert.Throws<InvalidCastException>(() => Entity.OnMessage<Unit>(TypeAlias.Unsorted));
    }

    [Fact]
    public void A_controller_announces_its_readiness_on_the_broker_of_its_dimension()
    {
        var onGame = new List<ProbeMain>();
        var onApp = new List<ProbeMain>();
        // Without a broker argument the stream covers the game side, where _main lives; the next
        // one names the application's broker. Neither may hear the other's controller.
        EntityController.OnInitialized<ProbeMain>().Subscribe(onGame.Add);
        EntityController.OnInitialized<ProbeMain>(App.MessageBroker).Subscribe(onApp.Add);
        var appController = ECF.CreateWithNewEntity<ProbeMain>(App.ApplicationState.Application);

        _main.PublishInitialized(_main);
        appController.PublishInitialized(appController);

        Assert.Equal([_main], onGame);
        Assert.Equal([appController], onApp);
    }

    [Fact]
    public void A_one_shot_timer_fires_once_after_its_seconds_and_ends()
    {
        var (fired, ended) = (new List<double>(), false);
        ObservableEx.AfterSeconds(0.5f).Subscribe(_ => fired.Add(Time.Now), _ => ended = true);

        Advance(2);

        Assert.Single(fired);
        // The upper bound leaves 0.05 seconds of slack, since the timer can only fire on an update
        // at or after its due time.
        Assert.InRange(fired[0], 0.5, 0.55);
        Assert.True(ended);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_stream_tied_to_a_screen_ends_when_the_screen_is_next_shown_or_hidden(bool show)
    {
        var screen = new SceneObject("Screen").Spawn().Add(new Panel());
        var source = new Signal<int>();
        var (seen, ended) = (new List<int>(), false);
        source.UntilPurge(screen).Subscribe(seen.Add, _ => ended = true);
        source.OnNext(1);

        if (show)
            screen.Show(null);
        else
            screen.Hide();
        source.OnNext(2);

        Assert.Equal([1], seen);
        Assert.True(ended);
        // Completing the subscriber is not enough: the source must also have let go of it, or it
        // would keep the finished stream alive.
        Assert.False(source.HasObservers);
    }

    /// <summary>
    /// The alias defaults to Unsorted, the one most tests subscribe to, and can be overridden to
    /// route a note elsewhere.
    /// </summary>
    private sealed class Note(string text, TypeAlias typeAlias = TypeAlias.Unsorted) : ITypeAlias
    {
        public string Text => text;

        public TypeAlias TypeAlias => typeAlias;
    }

    /// <summary>
    /// Counts calls instead of setting a flag, so that disposing twice would show up as 2.
    /// </summary>
    private sealed class Countdown : IDisposable
    {
        public int Disposals { get; private set; }

        public void Dispose() => Disposals++;
    }

    private sealed class Panel : UIElement
    {
        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
