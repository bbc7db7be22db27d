/*
 * Checks how the screen manager works through its queue of requests, and how it locks, loads,
 * keeps and gives back screens. The constructor registers Store and Settings as exclusive screens
 * and Popup as one that may open over others; tests that need other sources or behaviour call
 * Register again. A test queues requests, advances frames so that the manager makes its passes,
 * and then reads the replies, the open screens and the lock. A request ends in its callback with a
 * screen or with null, unless it is cancelled; persistent ones may wait over many frames.
 */
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Screens;

public class UiManagerTests : ScreenTest
{
    private const UiElementType Store = UiElementType.Store;
    private const UiElementType Settings = UiElementType.Settings;
    private const UiElementType Popup = UiElementType.PopupScreen;

    public UiManagerTests() => Register(Entry(Store), Entry(Settings), Entry(Popup, allowOther: true));

    [Fact]
    public void A_button_opens_a_screen_by_type_and_Esc_closes_the_top_one_first()
    {
        var opener = RectTransform.NewObject("Opener").Spawn(Root).Add(new Image());
        opener.RectTransform.Pin(Alignment.BottomLeft, new(0, 0), new(200, 200));
        // The listener only queues the request, so one more Step follows the tap before Store is
        // expected on the screen.
        opener.SceneObject.Add(new Button()).OnClick.AddListener(() => Manager.ShowUiElement(Store));

        Tap(new(100, 100));
        Step();
        Assert.Equal("Store", Showing());
        var store = Manager.GetActiveUiElement(Store)!;
        var drawn = store.SceneObject.Require<Canvas>();
        Assert.True((drawn.Enabled, Manager.IsLocked) == (true, true));

        // Popup may open over the exclusive Store, so Esc has two screens to close and must take
        // the later one first.
        Show(Popup);
        Step();
        PressBack();
        Assert.Equal("Store", Showing());
        PressBack();
        Assert.Equal(("", false, false), (Showing(), drawn.Enabled, Manager.IsLocked));
    }

    /// <summary>
    /// Settings is queued first, but priority 5 goes before priority 1. Store then holds the lock,
    /// and as Settings is not persistent it is refused at once instead of waiting.
    /// </summary>
    [Fact]
    public void The_higher_of_two_exclusive_requests_opens_and_the_other_is_turned_away_in_the_same_pass()
    {
        var low = Show(Settings, priority: 1);
        var high = Show(Store, priority: 5);

        Step();

        Assert.True(high.IsShown);
        Assert.True(low.IsRejected);
        Assert.Equal("Store", Showing());
    }

    [Fact]
    public void An_exclusive_screen_waits_while_another_shows_but_others_open_over_it()
    {
        Show(Store);
        Step();
        var waiting = Show(Settings, persistent: true);
        var popup = Show(Popup);
        // Several frames pass to show that the waiting request is neither answered nor dropped
        // while Store holds the lock.
        Step(3);
        Assert.Equal((false, true, "Store PopupScreen"), (waiting.IsCalled, popup.IsShown, Showing()));

        // Store is hidden directly and not through HideUiElement: a request that waits through a
        // manager's hide may not create a new instance, and Settings has none yet.
        Manager.GetActiveUiElement(Store)!.Hide();
        Step();

        Assert.True(waiting.IsShown);
        Assert.Equal("PopupScreen Settings", Showing());
    }

    /// <summary>
    /// Force passes the lock that Store holds. Both screens are exclusive, so hiding Settings alone
    /// must leave the manager locked.
    /// </summary>
    [Fact]
    public void A_forced_screen_opens_over_an_exclusive_one_and_the_lock_lasts_until_both_are_hidden()
    {
        Show(Store);
        Step();
        Manager.AddUiCommand(UiCommand.FromType(Settings).Force());
        Step();
        Assert.Equal("Store Settings", Showing());

        Manager.HideUiElement(Settings);
        Assert.True(Manager.IsLocked);
        Manager.HideUiElement(Store);
        Assert.False(Manager.IsLocked);
    }

    [Fact]
    public void A_showing_screen_is_shown_again_with_the_new_context_without_running_its_handlers_again()
    {
        var shows = 0;
        Manager.OnAfterShow.Subscribe(_ => shows++);
        var first = Show(Store, "first");
        Step();
        // This request is refused because Store holds the lock, so it adds nothing to the count of
        // shows.
        Show(Settings);
        Step();
        var again = Show(Store, "second");
        Step();

        var store = (TestScreen)first.Element!;
        Assert.Same(store, again.Element);
        Assert.Equal(["first", "second"], store.Contexts);
        // The second context reached the screen, but OnAfterShow fired for the first opening only.
        Assert.Equal(1, shows);
    }

    [Fact]
    public void A_screen_whose_class_declares_no_type_is_found_reused_and_hidden_by_its_entry_type()
    {
        const UiElementType quit = UiElementType.QuitGameScreen;
        // The screen reports Unknown as its own type, so the manager can find it only by the type
        // of its entry. Reuse, the exception in HideAllElementsExcept and hiding by type all have
        // to rely on that.
        Register(Entry(quit, dress: screen => screen.type = UiElementType.Unknown), Entry(Settings));

        var first = Show(quit, "first");
        Step();
        Assert.True(Manager.IsShowing(quit));
        Assert.Same(first.Element, Manager.GetActiveUiElement(quit));

        var again = Show(quit, "second");
        Step();
        Assert.Same(first.Element, again.Element);
        Assert.Equal(["first", "second"], ((TestScreen)first.Element!).Contexts);

        Manager.HideAllElementsExcept(quit);
        Assert.True(Manager.IsShowing(quit));
        Manager.HideUiElement(quit);
        Assert.False(Manager.IsShowing(quit));
        Assert.False(Manager.IsLocked);
    }

    /// <summary>
    /// Being persistent helps a request wait for a lock, not for an entry: with nothing registered
    /// under the type, the answer comes in the first pass.
    /// </summary>
    [Theory]
    [InlineData(UiElementType.Unknown)]
    [InlineData(UiElementType.Rate)]
    public void A_request_for_no_registered_screen_is_turned_away_even_when_it_would_wait(UiElementType type)
    {
        var reply = Show(type, persistent: true);
        Step();
        Assert.True(reply.IsRejected);
    }

    [Fact]
    public void A_screen_that_fails_to_load_is_logged_and_turned_away_and_holds_no_other_back()
    {
        // The exception is thrown while the screen loads, so it must surface as a logged error and
        // a refusal, and leave the queue free for Settings.
        Register(LoadedEntry(Store, () => throw new InvalidDataException("broken layout")), Entry(Settings));

        var broken = Show(Store);
        StepUntil(() => broken.IsCalled, 2);
        ExpectError("broken layout");
        var next = Show(Settings);
        Step();

        Assert.True(broken.IsRejected);
        Assert.True(next.IsShown);
        Assert.False(Manager.LockedOrPreparing && !Manager.IsLocked);
    }

    [Fact]
    public void A_new_screen_that_refuses_its_context_is_turned_away_left_undrawn_and_locks_nothing()
    {
        // Store takes nothing but strings, so 42 is refused after the instance has been made. The
        // instance stays on the stage with its canvas off.
        Register(Entry(Store, dress: screen => screen.accepts = context => context is string), Entry(Settings));

        var refused = Show(Store, 42);
        Step();
        Assert.True(refused.IsRejected);
        var store = Stage.Find<TestScreen>()!;
        Assert.Equal((false, false, ""), (store.SceneObject.Require<Canvas>().Enabled, Manager.IsLocked, Showing()));

        var next = Show(Settings);
        Step();
        Assert.True(next.IsShown);
        PressBack();
        Assert.Equal(("", false), (Showing(), Manager.IsLocked));

        var accepted = Show(Store, "module");
        Step();
        // The instance that refused 42 is used again for "module", so an earlier refusal must not
        // leave it in a state that blocks a later show.
        Assert.Same(store, accepted.Element);
        Assert.Equal(("Store", true), (Showing(), store.SceneObject.Require<Canvas>().Enabled));
        PressBack();
        Assert.Equal(("", false), (Showing(), Manager.IsLocked));
    }

    [Fact]
    public void Hiding_while_a_screen_loads_gives_the_loaded_instance_back_and_turns_the_request_away()
    {
        Register(LoadedEntry(Store), Entry(Settings));
        var loading = Show(Store);
        // One frame is not enough for a screen loaded by key, so the request is still open here
        // and the manager is preparing.
        Step();
        Assert.True((loading.IsCalled, Manager.IsPreparingElement) == (false, true));

        // Hides a type other than the one being loaded, and still the load under way is abandoned.
        // The instance that arrives later is given back, so none is found on the stage.
        Manager.HideUiElement(Settings);
        StepUntil(() => loading.IsCalled, 2);
        Step();

        Assert.True(loading.IsRejected);
        Assert.Null(Stage.Find<TestScreen>());
        Assert.False(Manager.LockedOrPreparing);
    }

    [Fact]
    public void The_preparing_flag_holds_until_the_end_of_the_pass_after_a_load_and_clears_in_the_pass_of_a_cached_show()
    {
        // Settings may open over others because Store stays open, and locked, through the second
        // half of the test.
        Register(LoadedEntry(Store), Entry(Settings, allowOther: true));
        var loaded = new Reply();
        var preparingWhenShown = false;
        Manager.AddUiCommand(
            UiCommand
                .FromType(Store)
                .Callback(element =>
                {
                    loaded.Set(element);
                    // Read inside the callback: the load itself is over, so the inner flag is
                    // down, while the outer one holds until the pass ends.
                    preparingWhenShown = Manager is { IsPreparingElement: true, IsPreparingInner: false };
                })
        );
        var notPreparingAt = new List<bool>();
        // Records whether the reply had already come when the signal fired. The single true
        // expected below means one signal, sent after the callback.
        Manager.OnNotPreparing.Subscribe(_ => notPreparingAt.Add(loaded.IsShown));
        Step();
        Assert.Empty(notPreparingAt);
        StepUntil(() => notPreparingAt.Count > 0, 2);
        Assert.Equal([true], notPreparingAt);
        Assert.True(preparingWhenShown);

        Show(Settings);
        Step();
        Manager.HideUiElement(Settings);
        // Settings has been opened and hidden before, so its instance is at hand and both the
        // callback and the signal must fall within the one Step below.
        var cached = Show(Settings);
        var sameFrame = false;
        Manager.OnNotPreparing.Subscribe(_ => sameFrame = cached.IsShown);
        Step();
        Assert.True(sameFrame);
    }

    [Fact]
    public void A_closed_screen_keeps_its_instance_for_three_seconds_and_is_made_anew_after()
    {
        // The handler has the closed screen given back after a delay; without it this test would
        // have no release to observe.
        Register(Entry(Store, dress: screen => screen.SceneObject.Add(new ReleaseHideHandler())));
        var first = Show(Store);
        Step();
        Manager.HideUiElement(Store);
        // Two seconds are inside the three-second wait, so the same instance returns. The 3.5
        // seconds further down are past it, so a new one is made and the first is no longer alive.
        Advance(2);
        var quick = Show(Store);
        Step();
        Assert.Same(first.Element, quick.Element);

        Manager.HideUiElement(Store);
        Advance(3.5);
        var late = Show(Store);
        Step();
        Assert.True(late.IsShown);
        Assert.NotSame(first.Element, late.Element);
        Assert.False(first.Element.IsAlive());
    }

    [Fact]
    public void A_screen_asked_for_in_the_frame_its_closed_instance_is_given_back_is_made_anew()
    {
        Register(Entry(Store, dress: screen => screen.SceneObject.Add(new ReleaseHideHandler())));
        var first = Show(Store);
        Step();
        Manager.HideUiElement(Store);
        // Started after the release's own wait, so it runs in the same frame, just after the instance is given back.
        Reply? again = null;
        Manager.Delay(3, () => again = Show(Store));
        StepUntil(() => again is not null, 4);
        Step();

        Assert.True(again!.IsShown);
        Assert.NotSame(first.Element, again.Element);
        // An instance that was just given back would be dead here, so this catches a request
        // served from a stale reference.
        Assert.True(again.Element.IsAlive());
        Assert.Same(again.Element, Manager.GetActiveUiElement(Store));
    }

    /// <summary>
    /// The callback of the refused request queues another one while the queue is being emptied.
    /// That new request must survive and open in the next pass.
    /// </summary>
    [Fact]
    public void Hiding_everything_turns_away_waiting_requests_too_and_keeps_those_their_callbacks_make()
    {
        Show(Store);
        Step();
        UiCommand? followUp = null;
        var waiting = new Reply();
        Manager.AddUiCommand(
            UiCommand
                .FromType(Settings)
                .Persistent(0, null)
                .Callback(element =>
                {
                    waiting.Set(element);
                    Manager.AddUiCommand(followUp = UiCommand.FromType(Popup));
                })
        );

        Manager.HideAllElements();
        Assert.Equal((true, ""), (waiting.IsRejected, Showing()));
        Step();
        Assert.Equal("PopupScreen", Showing());
        Assert.NotNull(followUp);
    }

    /// <summary>
    /// Popup has priority 9, so its callback runs before Settings is reached in the same pass. The
    /// cancelled request gets no callback at all, and the Store request queued from the callback
    /// waits for the next pass.
    /// </summary>
    [Fact]
    public void Callbacks_that_queue_cancel_or_purge_during_a_pass_break_nothing()
    {
        // Declared ahead of its assignment because the first callback captures the variable; by
        // the time that callback runs in Step, the command is in place.
        UiCommand? cancelled = null;
        var late = new Reply();
        Manager.AddUiCommand(
            UiCommand
                .FromType(Popup)
                .SetPriority(9)
                .Callback(_ =>
                {
                    cancelled!.Cancel();
                    Manager.AddUiCommand(UiCommand.FromType(Store).Callback(late.Set));
                })
        );
        var cancelledReply = new Reply();
        Manager.AddUiCommand(cancelled = UiCommand.FromType(Settings).Callback(cancelledReply.Set));

        Step();
        Assert.Equal((false, false), (cancelledReply.IsCalled, late.IsCalled));
        Step();
        Assert.True(late.IsShown);

        var purged = Show(Settings, persistent: true);
        // Settings waits behind the open Store, so its refusal comes from the Purge called in the
        // middle of the pass.
        Manager.AddUiCommand(UiCommand.FromType(Popup).SetPriority(9).Callback(_ => Manager.Purge()));
        // Closes the popup left from the first half, so the new request is a real opening.
        Manager.HideUiElement(Popup);
        Step();
        Assert.True(purged.IsRejected);
    }

    /// <summary>
    /// Both requests wait through HideUiElement(Popup). Settings was opened earlier and has an
    /// instance to show again, while Popup was never made and is refused.
    /// </summary>
    [Fact]
    public void A_request_that_waited_through_a_hide_shows_a_kept_instance_but_makes_no_new_one()
    {
        Show(Settings);
        Step();
        Manager.HideUiElement(Settings);
        Show(Store);
        Step();
        var kept = Show(Settings, persistent: true);
        var fresh = Show(Popup, persistent: true);
        Manager.HideUiElement(Popup);
        Manager.GetActiveUiElement(Store)!.Hide();
        Step(2);

        Assert.True(kept.IsShown);
        Assert.True(fresh.IsRejected);
    }

    [Fact]
    public void Frames_with_a_screen_open_and_a_request_waiting_allocate_nothing()
    {
        Show(Store);
        Show(Popup);
        Step();
        // Store stays open through the whole test, so this request is still waiting in every
        // measured frame.
        Manager.AddUiCommand(UiCommand.FromType(Settings).Persistent(1, static manager => !manager.IsLocked));
        // Lets one-time allocations happen before the count starts.
        Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Disable answers the waiting request and the one made afterwards without any Step. Once
    /// enabled again, the manager leaves a new request unanswered until its next pass.
    /// </summary>
    [Fact]
    public void A_disabled_manager_turns_every_request_away_at_once()
    {
        var queued = Show(Store, persistent: true);
        Manager.Disable();
        var later = Show(Settings);
        Assert.True(queued.IsRejected && later.IsRejected);

        Manager.Enable();
        Assert.True(Show(Settings) is { IsCalled: false });
    }
}
