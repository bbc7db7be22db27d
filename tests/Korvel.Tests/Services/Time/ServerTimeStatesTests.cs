/*
 * Checks the two sequence states that guard the server time: UpdateServerTimeIfRequired, which
 * fetches it or decides not to, and EnsureServerTimeReceived, which holds the sequence behind a
 * no-internet screen while there is none. Run plays states in a SequenceSSM, and both states act
 * on the controller placed in App, the same one the tests hold as _clock. Connectivity is switched
 * by replacing TimeEndpoints.Current between steps.
 */
using Korvel.Core.StateMachines;
using Korvel.Platform.Timing;
using Korvel.Screens.Hud;
using Korvel.Services.Time;
using Korvel.Shell.Errors;
using Korvel.Shell.Holders;
using Korvel.Tests.Ui;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Services.Time;

public sealed class ServerTimeStatesTests : ScreenTest
{
    private readonly ServerTimeController _clock;

    // Made after the launch, which empties the holder.
    public ServerTimeStatesTests() =>
        _clock = App.ServerTimeController = new ServerTimeController(ServerTimeController.TimeSyncSource.HTTP);

    private SequenceSSM Run(params IStackState[] states)
    {
        var machine = SequenceSSM.CreateAndRun(states);
        // A sequence held by a screen does not finish by itself, so an open screen ends the wait
        // too. Callers check the machine to tell which of the two happened.
        StepUntil(() => machine.IsFinished || Manager.ActiveElements.Count > 0);
        return machine;
    }

    /// <summary>
    /// Runs the update state once and tells whether it fetched: a fetch leaves a new FetchResult,
    /// successful or not, while an unchanged one gives null.
    /// </summary>
    private TimeFetchResult? Request()
    {
        var before = _clock.FetchResult;
        Assert.True(Run(new UpdateServerTimeIfRequired()).IsCompleted);
        return _clock.FetchResult == before ? null : _clock.FetchResult;
    }

    [Fact]
    public void Only_the_request_after_a_successful_first_one_goes_without_a_fetch()
    {
        // The expected pattern is fetch, skip, fetch, fetch. The skip is used up by the second
        // request and does not come back after later successes.
        Assert.NotNull(Request());
        Assert.Null(Request());
        Assert.NotNull(Request());
        Assert.NotNull(Request());
    }

    [Fact]
    public void After_a_failed_first_fetch_the_second_request_fetches_again()
    {
        TimeEndpoints.Current = TimeEndpoints.Unreachable();
        // A fetch was made, though it failed. That must not earn the next request its skip, or the
        // game would go on without a time.
        Assert.NotNull(Request());
        Assert.False(_clock.LastUpdateSuccess);

        TimeEndpoints.Current = TimeEndpoints.MachineClock();
        Assert.NotNull(Request());
        Assert.True(_clock.LastUpdateSuccess);
    }

    [Fact]
    public void Offline_the_sequence_waits_behind_the_no_internet_screen_until_a_retry_gets_the_time()
    {
        Register(Entry(UiElementType.TechMessageScreen));
        TimeEndpoints.Current = TimeEndpoints.Unreachable();

        var machine = Run(new UpdateServerTimeIfRequired(), new EnsureServerTimeReceived());
        var context = ShownContext();
        Assert.Equal(TechScreenMode.NoInternet, context.mode);
        Assert.False(machine.IsFinished);

        // Still offline: the retry asks again and shows the screen again.
        PressRetry(context);
        StepUntil(() => Manager.ActiveElements.Count > 0);
        Assert.False(machine.IsFinished);

        TimeEndpoints.Current = TimeEndpoints.MachineClock();
        PressRetry(ShownContext());
        // After the successful retry the sequence goes on with a delay: it is still waiting at 0.9
        // s and done by 1.1 s.
        Advance(0.9);
        Assert.False(machine.IsFinished);
        Advance(0.2);

        Assert.True(machine.IsCompleted);
        Assert.True(_clock.LastUpdateSuccess);
    }

    [Fact]
    public void With_the_time_already_fetched_the_check_passes_without_a_screen()
    {
        Assert.NotNull(Request());
        Assert.True(Run(new EnsureServerTimeReceived()).IsCompleted);
        Assert.Empty(Manager.ActiveElements);
    }

    /// <summary>As the screen does: it hides itself, then calls the retry.</summary>
    private void PressRetry(TechMessageContext context)
    {
        Manager.HideUiElement(UiElementType.TechMessageScreen);
        // The old screen has to be gone before the retry runs, or the caller's wait for an active
        // element would be met by it at once.
        StepUntil(() => Manager.ActiveElements.Count == 0);
        context.onRetry!();
    }

    private TechMessageContext ShownContext()
    {
        var screen = (TestScreen)Manager.ActiveElements.Single();
        // The last context belongs to the latest showing; earlier ones may still be in the list
        // after a retry.
        return Assert.IsType<TechMessageContext>(screen.Contexts[^1]);
    }
}
