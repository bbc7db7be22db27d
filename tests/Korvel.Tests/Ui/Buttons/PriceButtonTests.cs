/*
 * Presses price and gold buttons with a simulated pointer and counts the clicks they report while
 * the balance changes around them. Place puts one button at a fixed spot under the canvas, Count
 * subscribes to its clicks, and Press, Release and Tap move the pointer and run a frame so the
 * button can react. The regular cash button clicks on release, the sticky one on the press and
 * then repeatedly while held, and the gold one on release wherever the pointer is by then.
 */
using Korvel.Core.Bindings;
using Korvel.Economy.Gold;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.Input;
using Korvel.Tests.Economy;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui.Buttons;

/// <summary>Price and gold buttons in a loaded base, pressed through the real pointer.</summary>
public class PriceButtonTests : EconomyWorld
{
    /// <summary>
    /// Place pins each button at (100, 100) with a size of 100 by 100, so the first point falls
    /// inside it and the second well outside.
    /// </summary>
    private static readonly Vector2 OnButton = new(150, 150);
    private static readonly Vector2 OffButton = new(700, 700);

    private readonly RectTransform _root;
    private readonly GoldController _gold;

    public PriceButtonTests()
    {
        Screen.Resize(1080, 1920);
        _root = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;
        _gold = EntityBindingsUtility.GetOrCreateController<GoldController>(
            General.CreateEntity(StableHash.Of("GameInstance"))!
        );
        // The tests change the gold through _gold, so the game has to hold this same controller
        // for a button to see the change.
        Game.GoldController = _gold;
    }

    /// <summary>
    /// 99.6 would round to 100 but does not cover it, so cash is never rounded up; 100.4 does cover
    /// it, and a price of nothing is affordable with nothing.
    /// </summary>
    [Theory]
    [InlineData(99.6f, 100, false)]
    [InlineData(100.4f, 100, true)]
    [InlineData(100f, 100, true)]
    [InlineData(0f, 0, true)]
    public void A_cash_price_is_affordable_while_the_whole_cash_covers_it(float cash, int price, bool affordable)
    {
        SetCash(cash);
        var button = Place<RegularPriceButton>();
        button.Show(price);
        // Read after Show and again after SetPrice, as both ways of giving a price must reach the
        // same answer.
        var first = button.IsEnoughMoney;
        button.SetPrice(price);

        Assert.Equal((affordable, affordable, affordable), (first, button.IsEnoughMoney, button.button!.Interactable));
    }

    [Fact]
    public void A_cash_button_follows_the_balance_and_clicks_on_release()
    {
        SetCash(50);
        var button = Place<RegularPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(80);
        Tap(OnButton);
        Assert.Equal(0, clicks());

        // Exactly the price is enough, and the button learns of the new balance without being
        // shown again.
        SetCash(80);
        Tap(OnButton);
        Assert.Equal(1, clicks());

        // The press was made while the cash sufficed; the release does not look again.
        Press(OnButton);
        SetCash(10);
        Assert.False(button.button!.Interactable);
        Release();
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void A_press_dragged_off_a_cash_button_or_blocked_comes_to_nothing()
    {
        SetCash(500);
        var button = Place<RegularPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(100);

        Press(OnButton);
        PointerInput.MoveTo(OffButton);
        // A frame has to pass with the pointer outside, before the release, for the button to see
        // the drag.
        Step();
        Release();
        Press(OnButton);
        button.IsBlocked = true;
        Release();

        Assert.Equal(0, clicks());
        button.IsBlocked = false;
        // A full tap still works afterwards, so neither lost press leaves the button stuck.
        Tap(OnButton);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_on_a_cash_button_that_restricted_input_takes_off_its_list_comes_to_nothing()
    {
        SetCash(500);
        var input = new SceneObject("Input").Spawn().Add(new InputController());
        input.restrictedModule = input.SceneObject.Add(new RestrictedInputModule { Enabled = false });
        input.Initialize();
        var button = Place<RegularPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(100);
        input.SwitchToRestricted();
        // Once restricted input is on, the button must be on the allowed list for the press to
        // reach it.
        input.AddAllowed(button.SceneObject);

        Press(OnButton);
        input.RemoveAllowed(button.SceneObject);
        // The button is allowed again before the release, so what cancels the press is having left
        // the list at all, not its state at the release.
        input.AddAllowed(button.SceneObject);
        Release();
        Assert.Equal(0, clicks());

        Tap(OnButton);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_cash_button_shown_again_after_a_hide_follows_the_balance_again()
    {
        SetCash(500);
        var button = Place<RegularPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(100);
        button.Hide();
        button.Show(600);
        Assert.False(button.IsEnoughMoney);

        SetCash(700);
        Tap(OnButton);
        // The single click also shows that the subscription made before the hide lives on and was
        // not doubled by the second Show.
        Assert.Equal((true, 1), (button.IsEnoughMoney, clicks()));
    }

    [Fact]
    public void A_held_cash_button_repeats_faster_while_the_cash_lasts()
    {
        SetCash(1000);
        var button = Place<StickyPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(10);

        Press(OnButton);
        Assert.Equal(1, clicks());
        // The click at the press is followed by repeats at about 0.3 and 0.6 s, with the next due
        // at 0.9; so 0.45 s sees two clicks and 0.8 s sees three.
        Advance(0.45);
        Assert.Equal(2, clicks());
        Advance(0.35);
        Assert.Equal(3, clicks());

        // 5 no longer covers the price of 10, so the repeats pause although the pointer stays
        // down; when the cash returns they resume without a new press.
        SetCash(5);
        Advance(1);
        Assert.Equal(3, clicks());
        SetCash(1000);
        Advance(0.5);
        Assert.True(clicks() > 3);

        Release();
        var held = clicks();
        Advance(1);
        Assert.Equal(held, clicks());
    }

    [Fact]
    public void A_held_cash_button_repeats_a_full_interval_after_the_press_and_after_each_repeat()
    {
        SetCash(1000);
        var button = Place<StickyPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(10);

        Press(OnButton);
        // The press frame's own time does not count, so the first repeat waits the whole 0.3 s; after the k-th
        // repeat the wait is 1/k s, kept between 0.06 and 0.3, counted from the frame after that repeat.
        for (var repeat = 1; repeat <= 10; repeat++)
        {
            var frames = 0;
            // The limit of 120 frames makes a button that stopped repeating fail the next check
            // instead of looping for ever.
            while (clicks() == repeat && frames < 120)
            {
                Step();
                frames++;
            }

            Assert.Equal(repeat + 1, clicks());
            // The fifth repeat follows the fourth by 1/4 = 0.25 s and the tenth follows the ninth
            // by 1/9, about 0.11 s; the first four all wait the upper limit of 0.3 s.
            var expected = repeat == 1 ? 0.3 : Math.Clamp(1.0 / (repeat - 1), 0.06, 0.3);
            var waited = frames / (double)EngineLoop.FramesPerSecond;
            // A repeat can only fall on a whole frame, so it may come up to one frame late but not
            // early; the 1e-4 absorbs rounding.
            Assert.True(
                waited >= expected - 1e-4 && waited <= expected + 1.0 / EngineLoop.FramesPerSecond + 1e-4,
                $"repeat {repeat} came after {waited:0.000} s instead of {expected:0.000} s"
            );
        }
    }

    [Fact]
    public void A_quick_tap_on_a_held_button_clicks_once()
    {
        SetCash(1000);
        var button = Place<StickyPriceButton>();
        var clicks = Count(button.OnClick());
        button.Show(10);
        Tap(OnButton);
        Advance(1);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_gold_button_clicks_wherever_a_valid_press_is_released()
    {
        _gold.AddGold(20, realMoney: false);
        var button = Place<RegularGoldButton>();
        var clicks = Count(button.OnClick());
        button.Show(20);
        Assert.Equal(("20", true), (button._text!.Text, button.IsEnoughGold));

        Press(OnButton);
        Assert.True(button.IsPressed);
        // Unlike the cash button, this one stays pressed when the pointer leaves it, and the
        // release outside still counts.
        PointerInput.MoveTo(OffButton);
        Step();
        Assert.True(button.IsPressed);
        Release();
        Assert.Equal(1, clicks());

        // 21 is one more than the gold held, so the tap is lost until one more gold arrives.
        button.Show(21);
        Tap(OnButton);
        Assert.Equal((false, 1), (button.IsEnoughGold, clicks()));
        _gold.AddGold(1, realMoney: false);
        Tap(OnButton);
        Assert.Equal(2, clicks());
    }

    /// <summary>
    /// Builds the scene object, gives the element its button, and for a gold button also its label,
    /// then runs a frame. The parts are assigned before that frame so the element has them when it
    /// first runs.
    /// </summary>
    private T Place<T>()
        where T : UIElement, new()
    {
        var sceneObject = RectTransform.NewObject(typeof(T).Name).Spawn(_root);
        sceneObject.RectTransform.Pin(Alignment.BottomLeft, new(100, 100), new(100, 100));
        sceneObject.Add(new Image());
        var button = sceneObject.Add(new Button());
        var element = sceneObject.Add(new T());
        switch (element)
        {
            case PriceButton price:
                price.button = button;
                break;
            case GoldButton gold:
                var text = RectTransform.NewObject("Price").Spawn(sceneObject.Transform).Add(new Label());
                (gold._button, gold._text) = (button, text);
                break;
        }
        Step();
        return element;
    }

    /// <summary>
    /// The wallet takes changes and not totals, so the difference is applied: going from 80 to 10
    /// sends -70.
    /// </summary>
    private void SetCash(float cash) => Wallet.ApplyChange(cash - Wallet.Money.CurrentValue);

    /// <summary>
    /// The returned function reads the live counter, so one subscription made before the presses
    /// serves the whole test.
    /// </summary>
    private static Func<int> Count(Observable<Unit> clicks)
    {
        var count = 0;
        clicks.Subscribe(_ => count++);
        return () => count;
    }

    private void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    /// <summary>
    /// The pointer is moved first so that the press lands on the point; the button reacts in the
    /// frame that follows.
    /// </summary>
    private void Press(Vector2 point)
    {
        PointerInput.MoveTo(point);
        PointerInput.Press();
        Step();
    }

    /// <summary>
    /// Releases wherever the pointer was last moved to, which is what lets a test drag off a button
    /// first.
    /// </summary>
    private void Release()
    {
        PointerInput.Release();
        Step();
    }
}
