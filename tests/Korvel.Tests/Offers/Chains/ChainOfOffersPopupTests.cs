/*
 * Runs the chain popup and its countdown against the real chains of the test world, with a small
 * scene built in code instead of loaded content. Popup builds that scene and Open shows it for
 * Alpha, so a test first fires Alpha's trigger and then opens. Time moves only when a test calls
 * Advance, Step or Clock.Skip, and what the player would see is read back through ShownBlocks,
 * ArrowScales and the card positions. The last tests cover closing at the deadline, a popup still
 * queued at that moment, and the texts and looks of the countdown.
 */
using Korvel.Screens.Offers;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Ui.Skins;
using Korvel.Ui.Tweens;

namespace Korvel.Tests.Offers.Chains;

/// <summary>
/// A popup laid out as the content does it, in miniature: slots 100 apart in a row, arrows between them, and cards whose
/// purchase plays a 0.3-second tween before the row moves.
/// </summary>
public sealed class ChainOfOffersPopupTests : ChainsWorld
{
    /// <summary>
    /// A sequence of one step that scales the target. Showing ends at 1 and hiding or buying at 0,
    /// so the scale left behind tells whether an object is visible.
    /// </summary>
    private static TweenConstructor Scale(SceneObject target, float to, float seconds) =>
        new()
        {
            steps =
            [
                new SequenceStep
                {
                    stepType = StepType.Tween,
                    tweenInfo = new TweenInfo
                    {
                        type = TweenType.Scale,
                        transform = target,
                        floatValue = to,
                        duration = seconds,
                    },
                },
            ],
        };

    /// <summary>
    /// Builds the whole tree by hand: slot i stands at x = 100 * i, and n slots get n - 1 arrows,
    /// so six slots have five arrows.
    /// </summary>
    private static ChainOfOffersPopup Popup(int slotCount)
    {
        var root = RectTransform.NewObject("Popup");
        var slots = root.AddChild(RectTransform.NewObject("Slots"));
        for (var i = 0; i < slotCount; i++)
            slots.AddChild(RectTransform.NewObject($"Slot {i}")).RectTransform.AnchoredPosition = new(100 * i, 0);
        var cards = root.AddChild(RectTransform.NewObject("Cards"));
        var templates = root.AddChild(RectTransform.NewObject("Templates"));
        // The template card sits under an inactive parent, so it is not itself a visible card in
        // the row.
        templates.SetActive(false);
        var card = templates.AddChild(RectTransform.NewObject("Block"));
        card.Add(
            new ChainOfOffersBlockView
            {
                buyAnimation = Scale(card, 0, 0.3f),
                spawnAnimation = Scale(card, 1, 0.2f),
                unlockAnimation = Scale(card, 1, 0.2f),
            }
        );
        var arrows = new List<ChainOfOffersArrow>();
        for (var i = 0; i < slotCount - 1; i++)
        {
            var arrow = root.AddChild(RectTransform.NewObject($"Arrow {i}"));
            var view = arrow.AddChild(RectTransform.NewObject("Point"));
            arrows.Add(
                arrow.Add(
                    new ChainOfOffersArrow
                    {
                        views = [view.Transform],
                        showAnimation = Scale(view, 1, 0.1f),
                        hideAnimation = Scale(view, 0, 0.1f),
                    }
                )
            );
        }
        var popup = root.Add(
            new ChainOfOffersPopup
            {
                spawner = cards.Add(
                    new ChainOfOffersBlocksSpawner
                    {
                        template = card.Get<ChainOfOffersBlockView>(),
                        panelsRoot = cards.RectTransform,
                    }
                ),
                arrows = arrows,
                numberOfBlocks = slotCount,
                blocksPositionsParent = slots.RectTransform,
            }
        );
        // Spawning comes last, once the components and the references between them are in place,
        // so nothing comes into play half wired.
        root.Spawn();
        return popup;
    }

    /// <summary>
    /// Reads the X scale of the first view of each arrow, in slot order: 1 for a shown arrow, 0 for
    /// a hidden one.
    /// </summary>
    private static List<float> ArrowScales(ChainOfOffersPopup popup) =>
        [.. popup.arrows.Select(arrow => arrow.views[0].LocalScale.X)];

    /// <summary>
    /// Turns visible cards into their indexes in Alpha's reward list, in the order of popup.Cards.
    /// It looks in Alpha's list alone, so a card of another chain would come out as -1.
    /// </summary>
    private List<int> ShownBlocks(ChainOfOffersPopup popup) =>
        [
            .. popup
                .Cards.Where(card => card.IsShowing && card.SceneObject.ActiveSelf)
                .Select(card => Chain("Alpha").Config.rewards.IndexOf(card.Config!)),
        ];

    private ChainOfOffersPopup Open(int slotCount)
    {
        var popup = Popup(slotCount);
        popup.Show(new ChainOfOffersPopupParams(Chain("Alpha")));
        return popup;
    }

    [Fact]
    public void The_row_starts_at_the_next_block_and_a_purchase_moves_the_rest_forward()
    {
        AlphaTrigger.Fire();
        Assert.True(Chain("Alpha").TryBuy());
        var popup = Open(6);

        // Block 0 is already bought, so the three blocks left fill three of the six slots, and two
        // arrows are enough to join them.
        Assert.Equal([1, 2, 3], ShownBlocks(popup));
        Assert.Equal([1f, 1, 0, 0, 0], ArrowScales(popup));
        Assert.Equal(App.Time, Status("Alpha").LastShownTime);

        // Costs 30 of the 105 gold held after the free first block. The time advanced next lets
        // the buy tween and the move of the row end before positions are read.
        Assert.True(Chain("Alpha").TryBuy());
        Advance(3);

        // Block 2 has moved from x = 100 to the first slot and block 3 from 200 to 100, which
        // leaves one arrow in use.
        Assert.Equal([2, 3], ShownBlocks(popup));
        Assert.Equal(
            [new Vector2(0, 0), new Vector2(100, 0)],
            popup.Cards.Take(2).Select(card => card.SceneObject.RectTransform.AnchoredPosition)
        );
        Assert.Equal([1f, 0, 0, 0, 0], ArrowScales(popup));
    }

    [Fact]
    public void A_row_that_is_still_moving_when_the_popup_closes_stops_and_shows_no_card_again()
    {
        AlphaTrigger.Fire();
        var popup = Open(2);
        // Alpha has four blocks, but the number of slots caps how many cards are shown.
        Assert.Equal([0, 1], ShownBlocks(popup));

        Assert.True(Chain("Alpha").TryBuy());
        // Hiding follows the purchase with no time in between, so the buy tween is still
        // unfinished. Advancing afterwards would let any leftover step of the row bring a card
        // back.
        popup.Hide();
        Advance(3);

        Assert.All(popup.Cards, card => Assert.False(card.IsShowing));
        Assert.All(popup.Cards, card => Assert.Null(card.Instance));
    }

    [Fact]
    public void The_popup_closes_itself_when_its_run_ends()
    {
        AlphaTrigger.Fire();
        var popup = Open(6);
        // Alpha runs one hour, so the skip lands exactly on its deadline; the step then lets the
        // game act on it.
        Clock.Skip(TimeSpan.FromHours(1));
        Step();
        Assert.False(popup.IsShowing);
    }

    [Fact]
    public void A_popup_still_waiting_when_its_run_ends_is_taken_out_of_the_queue()
    {
        // The screen manager has to exist before the offer is requested, because the request below
        // is given nothing but the chain.
        var hub = RectTransform.NewObject("Ui").Spawn();
        hub.Add(new Korvel.Ui.Screens.UiManager { expandedSafe = hub.RectTransform }).Initialize();
        AlphaTrigger.Fire();

        // Out of play nothing opens, so the popup waits in the queue.
        var waiting = ChainedOfferButton.ShowChainedOfferScreen(Chain("Alpha"));
        Step();
        // A step within the run must leave the request waiting; otherwise the cancellation below
        // would prove nothing about the deadline.
        Assert.False(waiting.isCanceled);
        Clock.Skip(TimeSpan.FromHours(1));
        Step();

        Assert.True(waiting.isCanceled);
    }

    private sealed class Looks : UiSkinReactor
    {
        /// <summary>
        /// Starts at -1, which is no look, so an expected 0 proves that the first look was really
        /// activated.
        /// </summary>
        public int Shown = -1;

        public override void ActivateSkin(int index) => Shown = index;
    }

    /// <summary>
    /// 26 * 60 + 5 minutes is one day, two hours and five minutes, so both looks stay at 0. Five
    /// hours is under a day and turns the days look alone; 59 minutes is also under two hours and
    /// turns both.
    /// </summary>
    [Theory]
    [InlineData(26 * 60 + 5, "1D", "02:05", 0, 0)]
    [InlineData(5 * 60, "0D", "05:00", 1, 0)]
    [InlineData(59, "0D", "00:59", 1, 1)]
    public void The_countdown_reads_days_and_hours_and_turns_in_the_last_day_and_two_hours(
        int minutes,
        string days,
        string time,
        int daysLook,
        int timeLook
    )
    {
        var root = RectTransform.NewObject("Countdown");
        var (dayLooks, timeLooks) = (new Looks(), new Looks());
        root.Add(dayLooks);
        root.Add(timeLooks);
        var countdown = root.Add(
            new CustomTimerText
            {
                days = root.AddChild(RectTransform.NewObject("Days")).Add(new Label()),
                time = root.AddChild(RectTransform.NewObject("Time")).Add(new Label()),
                daysSkinSwitcher = root.Add(new SkinSwitcher { reactors = [dayLooks] }),
                timeSkinSwitcher = root.Add(new SkinSwitcher { reactors = [timeLooks] }),
            }
        );
        root.Spawn();

        // The extra 30 seconds keep the time left in the middle of a minute, so a little time lost
        // in the step does not change the text: 59:30 still reads 00:59.
        countdown.SetTimer(new SimpleTimer(App.Time, App.Time.AddMinutes(minutes).AddSeconds(30), null));
        Step();

        Assert.Equal(
            (days, time, daysLook, timeLook),
            (countdown.days!.Text, countdown.time!.Text, dayLooks.Shown, timeLooks.Shown)
        );
        countdown.RemoveTimer();
        // Removing the timer empties both labels at once, with no further step.
        Assert.Equal(("", ""), (countdown.days.Text, countdown.time.Text));
    }
}
