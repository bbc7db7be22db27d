/*
 * Checks the show and hide rules of a single UI element, of a root with children, and of the flow
 * steps that open and close screens. The first tests call Show and Hide directly on elements put
 * on the stage by Live, then read the counters and logs of the small classes at the end. The flow
 * tests go through the manager instead, so they register entries first and look at its queue and
 * its open screens. Several classes write to one shared log list, which makes the order of calls
 * visible.
 */
using Korvel.Core.StateMachines;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Screens;

public class UIElementTests : ScreenTest
{
    /// <summary>
    /// A refused context must leave no trace: no OnShow, no purge, no handler call. The accepted 3
    /// and 4 purge once each, but the handler runs once, since the panel is already showing when 4
    /// arrives.
    /// </summary>
    [Fact]
    public void A_typed_screen_refuses_a_context_of_another_type_or_none()
    {
        var panel = Live(new CountPanel { useElementHandlers = true });
        var purges = 0;
        panel.OnPurgeAsObservable().Subscribe(_ => purges++);

        panel.Show("three");
        panel.Show(null);
        Assert.Equal((0, 0, false, 0), (panel.Shown.Count, purges, panel.IsShowing, panel.Handler.Shows));

        panel.Show(3);
        panel.Show(4);
        Assert.Equal(("3 4", 2, 1), (string.Join(" ", panel.Shown), purges, panel.Handler.Shows));
    }

    /// <summary>
    /// A fresh element counts as not yet hidden, so its first Hide reaches the handlers and the
    /// second does not. OnHide runs both times, hence 1 against 2; only a Show in between lets the
    /// handlers run again.
    /// </summary>
    [Fact]
    public void The_first_hide_of_a_fresh_element_runs_its_handlers_and_later_hides_of_a_hidden_one_do_not()
    {
        var panel = Live(new CountPanel { useElementHandlers = true });

        panel.Hide();
        panel.Hide();
        Assert.Equal((1, 2), (panel.Handler.Hides, panel.OwnHides));

        panel.Show(1);
        panel.Hide();
        Assert.Equal(2, panel.Handler.Hides);
    }

    [Fact]
    public void Without_its_handlers_an_element_never_reaches_the_screen_manager()
    {
        // useElementHandlers is left unset here, so the notifier added below is skipped like any
        // other handler and the manager does not learn that the panel shows.
        var panel = Live(new CountPanel());
        panel.SceneObject.Add(new UiManagerShowHideNotifier());
        panel.Show(1);
        Assert.Equal((true, 0), (panel.IsShowing, panel.Handler.Shows));
        Assert.Empty(Manager.ActiveElements);
    }

    /// <summary>
    /// Hiding mirrors showing. On show the root's own part comes first and its handler last; on
    /// hide its handler comes first and its own part last, with the child in between both times.
    /// </summary>
    [Fact]
    public void A_root_shows_its_children_with_its_context_before_its_own_handlers_and_hides_them_after()
    {
        var log = new List<string>();
        var child = Live(
            new CountPanel
            {
                useElementHandlers = true,
                log = log,
                name = "child",
            }
        );
        var root = Live(new Group { useElementHandlers = true, log = log });
        root.uiElements.Add(child);
        // Live gives a CountHandler to a CountPanel alone, so the root needs this handler to
        // appear in the log.
        root.SceneObject.Add(new LogHandler { log = log, name = "root" });

        root.Show(7);
        root.Hide();

        Assert.Equal(
            "root:self child:7 child:handler root:handler root:handler-hide child:handler-hide child:own-hide root:self-hide",
            string.Join(" ", log)
        );
    }

    [Fact]
    public void A_flow_that_opens_a_screen_waits_for_the_manager_and_moves_on_when_the_screen_is_refused()
    {
        Register(Entry(UiElementType.Store), Entry(UiElementType.Settings));
        // Settings is queued ahead of the flow's Store request and yet is the one refused, which
        // shows that the flow's request is taken before an ordinary one.
        var ordinary = Show(UiElementType.Settings);
        var done = new List<UiElementType>();
        SequenceSSM.CreateAndRun(_ => done.Add(UiElementType.Store), new ShowUiElements(UiElementType.Store));
        // Rate has no entry, so its flow ends by refusal. It comes first in the done list, ahead
        // of the Store flow that was started earlier.
        SequenceSSM.CreateAndRun(_ => done.Add(UiElementType.Rate), new ShowUiElements(UiElementType.Rate));

        Step(2);

        Assert.True(ordinary.IsRejected);
        Assert.Equal("Store", Showing());
        Assert.Equal([UiElementType.Rate, UiElementType.Store], done);
    }

    [Fact]
    public void Hiding_all_from_a_flow_drops_the_queue_and_hiding_one_type_keeps_it()
    {
        Register(Entry(UiElementType.Store), Entry(UiElementType.Settings));
        Show(UiElementType.Store);
        Step();
        // Persistent, so it waits behind the open Store rather than being refused by it.
        var kept = Show(UiElementType.Settings, persistent: true);
        // Takes effect inside CreateAndRun, so the result is checked without a Step. The waiting
        // Settings request must get no answer yet.
        SequenceSSM.CreateAndRun(new HideUiState(UiElementType.Store));
        Assert.Equal(("", false), (Showing(), kept.IsCalled));

        SequenceSSM.CreateAndRun(new HideUiState(UiElementType.All));
        Assert.True(kept.IsRejected);
    }

    /// <summary>
    /// Spawns a holder under the canvas and adds the element to it, without going through the
    /// manager. A CountPanel also gets its counting handler on the same object, which is where the
    /// tests read Handler from.
    /// </summary>
    private T Live<T>(T element)
        where T : UIElement
    {
        var holder = RectTransform.NewObject(typeof(T).Name).Spawn(Root);
        element = holder.Add(element);
        if (element is CountPanel panel)
            panel.Handler = holder.Add(new CountHandler());
        return element;
    }

    /// <summary>
    /// Counts what reaches the element itself, while CountHandler counts what reaches its handlers;
    /// the tests compare the two to tell which part of a show or hide ran.
    /// </summary>
    private sealed class CountPanel : UIElement<int>
    {
        public List<string>? log;
        public string name = "";

        public List<int> Shown { get; } = [];
        public int OwnHides { get; private set; }
        public CountHandler Handler { get; set; } = null!;

        protected override void OnShow(int obj)
        {
            Shown.Add(obj);
            log?.Add($"{name}:{obj}");
        }

        protected override void OnHide(TransitionMode mode)
        {
            OwnHides++;
            log?.Add($"{name}:own-hide");
        }
    }

    private sealed class CountHandler : SceneComponent, IElementShowHandler, IElementHideHandler
    {
        public int Shows { get; private set; }
        public int Hides { get; private set; }

        public bool CanHandleShow(TransitionMode transitionMode) => true;

        public void OnShow(UIElement element, TransitionMode transitionMode)
        {
            // Counts for any element, but writes to the log only when the element is a CountPanel
            // that was given one.
            Shows++;
            (element as CountPanel)?.log?.Add($"{((CountPanel)element).name}:handler");
        }

        public bool CanHandleHide(TransitionMode transitionMode) => true;

        public void OnHide(UIElement element, TransitionMode transitionMode)
        {
            Hides++;
            (element as CountPanel)?.log?.Add($"{((CountPanel)element).name}:handler-hide");
        }
    }

    /// <summary>
    /// Overrides just the root's own part of show and hide, so the order in which the base class
    /// visits the children stays under test.
    /// </summary>
    private sealed class Group : UiElementsRoot
    {
        public List<string> log = [];

        protected override void ShowSelf(object? obj, TransitionMode mode) => log.Add("root:self");

        protected override void HideSelf(TransitionMode mode) => log.Add("root:self-hide");
    }

    private sealed class LogHandler : SceneComponent, IElementShowHandler, IElementHideHandler
    {
        public List<string> log = [];
        public string name = "";

        public bool CanHandleShow(TransitionMode transitionMode) => true;

        public void OnShow(UIElement element, TransitionMode transitionMode) => log.Add($"{name}:handler");

        public bool CanHandleHide(TransitionMode transitionMode) => true;

        public void OnHide(UIElement element, TransitionMode transitionMode) => log.Add($"{name}:handler-hide");
    }
}
