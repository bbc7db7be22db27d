/*
 * Exercises handlers that choose transitions by mode, the canvas-group fades such transitions run,
 * and what a press of the back key reaches. The choice tests use probes that write to one shared
 * log, so the order of plays and pauses across both directions can be read from it. The fade and
 * key tests build live objects under Root and must advance frames before reading a result that
 * takes time.
 */
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Handlers;

public class TransitionsShowHideHandlerTests : ScreenTest
{
    [Fact]
    public void Of_the_transitions_that_match_only_the_last_plays_and_the_others_of_both_ways_are_paused()
    {
        var (handler, log) = Handler(
            show:
            [
                new("open", TransitionMode.OpenOrClose),
                new("any", TransitionMode.Any),
                new("next", TransitionMode.Next),
            ],
            hide: [new("close", TransitionMode.Any)]
        );

        handler.OnShow(null!, TransitionMode.OpenOrClose);

        // Both "open" and "any" overlap the requested mode, and the later one wins. "open" is
        // absent from the log: a match that loses is neither played nor paused. The pauses come
        // before the play, so a leftover transition cannot overwrite what the new one sets.
        Assert.Equal("close:pause next:pause any:play", string.Join(" ", log));
    }

    [Theory]
    [InlineData(TransitionMode.Store, false)]
    [InlineData(TransitionMode.Next, true)]
    public void A_direction_is_handled_only_when_one_of_its_transitions_shares_a_mode(TransitionMode mode, bool handled)
    {
        var (handler, _) = Handler(show: [new("next", TransitionMode.Next)], hide: []);
        // The empty hide list refuses even Any, while Store and Next share no bit and so the show
        // side refuses Store.
        Assert.Equal((handled, false), (handler.CanHandleShow(mode), handler.CanHandleHide(TransitionMode.Any)));
    }

    [Fact]
    public void A_show_during_a_fade_out_pauses_the_fade_and_fades_in_from_transparent()
    {
        var screen = RectTransform.NewObject("Screen").Spawn(Root);
        var group = screen.Add(new CanvasGroup());
        screen.Add(
            new CanvasGroupShowHideHandlerV2
            {
                showTransitions = [new() { canvasGroup = group }],
                hideTransitions = [new() { canvasGroup = group, info = { duration = 1 } }],
            }
        );
        var element = screen.Add(new Panel { useElementHandlers = true });
        element.Show(null);
        Advance(0.5);
        Assert.Equal(1, group.Alpha);

        element.Hide();
        Advance(0.5);
        // Half of the one-second fade has run, so alpha is somewhere midway; the wide range below
        // leaves room for easing.
        var fading = group.Alpha;
        element.Show(null);
        Step();

        Assert.InRange(fading, 0.2f, 0.8f);
        // One frame after the second show, alpha must be near 0, which rules out a fade in that
        // carries on from the midway value.
        Assert.InRange(group.Alpha, 0f, 0.2f);
        Assert.True(group.Interactable);
        // By now the hide would have reached its end had it kept running, so a final alpha of 1
        // also proves that it was stopped.
        Advance(1);
        Assert.Equal(1, group.Alpha);
    }

    [Fact]
    public void A_group_fade_with_no_time_is_instant_and_one_already_invisible_only_locks_the_group()
    {
        var group = RectTransform.NewObject("Group").Spawn(Root).Add(new CanvasGroup { Alpha = 0.4f });
        new CanvasGroupShowTransition { canvasGroup = group, info = { duration = 0 } }.Play();
        Assert.Equal(1, group.Alpha);

        // With alpha at 0 beforehand there is nothing to fade, and the two input flags are what
        // the hide still has to change.
        group.Alpha = 0;
        new CanvasGroupHideTransition { canvasGroup = group }.Play();
        Step(30);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    [Fact]
    public void Esc_skips_what_opened_before_a_blocking_screen_until_it_closes()
    {
        Register(
            Entry(UiElementType.Store),
            Entry(UiElementType.PopupScreen, allowOther: true, dress: screen =>
                screen.SceneObject.Get<HideOnBackButton>()!.DestroyComponent()
            )
        );
        Show(UiElementType.Store);
        Step();
        var popup = Show(UiElementType.PopupScreen);
        Step();
        // The blocker joins after the popup was shown, so its OnShow is called by hand. The Store
        // must already be open, because the block covers what opened earlier.
        popup.Element!.SceneObject.Add(new BlockBackButton()).OnShow(popup.Element, TransitionMode.OpenOrClose);

        PressBack();
        PressBack();
        Assert.Equal("Store PopupScreen", Showing());

        // Ending the block by hand leaves the popup on screen, hence the next press closes the
        // Store and the popup remains listed.
        popup.Element.SceneObject.Get<BlockBackButton>()!.OnHide(popup.Element, TransitionMode.OpenOrClose);
        PressBack();
        Assert.Equal("PopupScreen", Showing());
    }

    [Fact]
    public void Esc_on_a_screen_that_takes_the_key_itself_does_not_close_it()
    {
        var screen = RectTransform.NewObject("Screen").Spawn(Root);
        var back = screen.Add(new HideOnBackButton());
        var element = screen.Add(new BackPanel { useElementHandlers = true });
        element.Show(null);

        PressBack();

        // HideOnBackButton sits on the same object, yet the element's own OnBackButton takes the
        // press: one press counted, still showing.
        Assert.Equal((true, 1), (element.IsShowing, element.Presses));
    }

    private (TransitionsShowHideHandler Handler, List<string> Log) Handler(Probe[] show, Probe[] hide)
    {
        var log = new List<string>();
        // Probes of both directions get the same list before the handler can run; otherwise each
        // would write to its own default list and the order would be lost.
        foreach (var probe in show.Concat(hide))
            probe.Log = log;
        var handler = RectTransform.NewObject("Handler").Spawn(Root).Add(new ProbeHandler { show = show, hide = hide });
        return (handler, log);
    }

    private sealed class ProbeHandler : TransitionsShowHideHandler
    {
        public Probe[] show = [];
        public Probe[] hide = [];

        protected override ITransition[] ShowHandlers => show;

        protected override ITransition[] HideHandlers => hide;
    }

    private sealed class Probe(string name, TransitionMode mode) : ITransition
    {
        public List<string> Log { get; set; } = [];

        public void Play() => Log.Add($"{name}:play");

        public void Interrupt() => Log.Add($"{name}:pause");

        /// <summary>
        /// Modes are compared as bit flags, so one shared bit is a match.
        /// </summary>
        public bool CanHandle(TransitionMode transitionMode) => (transitionMode & mode) != 0;
    }

    private sealed class Panel : UIElement
    {
        protected override void OnShow(object? obj, TransitionMode mode) { }
    }

    private sealed class BackPanel : UIElement, IBackButtonHandler
    {
        public int Presses { get; private set; }

        public void OnBackButton() => Presses++;

        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
