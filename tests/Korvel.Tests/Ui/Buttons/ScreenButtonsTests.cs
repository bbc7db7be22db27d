/*
 * Covers the clickable pieces of the UI: buttons that open, swap, switch or sell, and the settings
 * of a message popup. A test with a button builds a tile with Tile, adds the components under
 * test, steps once, and then drives the pointer over (100, 100), which lies inside a tile in
 * column 0. Results are read from Showing, from the log of looks, or from the fake store Products.
 * Screens have to be registered before the tap that opens them, and the product test swaps a
 * static provider that it must put back.
 */
using Korvel.Core.Clicks;
using Korvel.Offers.InApps;
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Screens.Store;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;

namespace Korvel.Tests.Ui.Buttons;

public class ScreenButtonsTests : ScreenTest
{
    [Fact]
    public void A_tap_on_a_thing_opens_its_screen_but_a_drag_across_it_does_not()
    {
        Register(Entry(UiElementType.Settings));
        var tile = Tile("Board", 0);
        var trigger = tile.Add(new ObservablePointerClickWithinThresholdTrigger());
        tile.Add(new GenericInputHandler { clickTrigger = trigger, elementType = UiElementType.Settings });
        Step();

        // The drag goes from (100, 100) to (150, 150), which is still inside the 200 by 200 tile.
        // What stops the click is therefore the distance moved while pressed, not the pointer
        // leaving the tile.
        PointerInput.MoveTo(new(100, 100));
        PointerInput.Press();
        Step();
        PointerInput.MoveTo(new(150, 150));
        Step();
        PointerInput.Release();
        Step(2);
        Assert.Equal("", Showing());

        Tap(new(100, 100));
        Step(2);
        Assert.Equal("Settings", Showing());
    }

    [Fact]
    public void A_swap_button_closes_one_screen_and_opens_another_with_its_number()
    {
        Register(Entry(UiElementType.Settings, allowOther: true), Entry(UiElementType.Store, allowOther: true));
        // Settings must already be up before the swap. The final "Store" then proves both halves:
        // Settings went away and Store came.
        Show(UiElementType.Settings);
        Step(2);
        var tile = Tile("Swap", 0);
        tile.Add(
            new HideAndShowButton
            {
                button = tile.Add(new Button()),
                hideElement = UiElementType.Settings,
                showElement = UiElementType.Store,
                context = 2,
            }
        );
        Step();

        Tap(new(100, 100));
        Step(2);
        Assert.Equal("Store", Showing());
    }

    [Fact]
    public void A_switch_turns_over_at_each_click_and_looks_off_while_off()
    {
        var tile = Tile("Music", 0);
        var log = tile.Add(new LookLog());
        var toggle = tile.Add(new OnOffButton { button = tile.Add(new Button()), transitionHandlers = [log] });
        Step();

        Tap(new(100, 100));
        Tap(new(100, 100));
        // Two taps bring Selected back to false, and the last look in the log is D, the one that
        // goes with the off state.
        Assert.Equal((false, "ND"), (toggle.Selected.Value, log.Looks));
    }

    [Fact]
    public void A_transition_button_plays_its_looks_but_hovering_changes_none()
    {
        var tile = Tile("Build", 0);
        var log = tile.Add(new LookLog());
        var button = tile.Add(new TransitionButton { transitionHandlers = [log] });
        Step();
        // Clearing after the first step drops any look recorded during set-up, so the log compared
        // below holds just what the pointer and Interactable cause.
        log.Clear();

        PointerInput.MoveTo(new(100, 100));
        Step();
        Assert.Equal("", log.Looks);
        PointerInput.Press();
        Step();
        PointerInput.Release();
        Step();
        // Press and release have given P and N by now; switching Interactable off adds D at once,
        // with no step in between.
        button.Interactable = false;
        Assert.Equal("PND", log.Looks);
    }

    [Fact]
    public void A_store_button_opens_its_screen_at_its_tab_but_not_in_a_tutorial()
    {
        Register(Entry(UiElementType.Store));
        var tile = Tile("Gold", 0);
        var opener = tile.Add(new ShowElementsButton { elementType = UiElementType.Store, context = 2 });
        tile.Add(new Button());
        Step();

        Tap(new(100, 100));
        Step(2);
        var store = Assert.IsType<TestScreen>(Assert.Single(Manager.ActiveElements));
        // The button's context of 2 has to reach the screen as StoreShowContext.Tab(2), and as its
        // one context, so a second show call would fail here too.
        Assert.Equal(StoreShowContext.Tab(2), Assert.Single(store.Contexts));
        // Store has to be closed first; otherwise the empty result after the tutorial tap could
        // not be told from a screen left open by the first tap.
        PressBack();
        Step(2);
        Assert.Equal("", Showing());

        opener.IsTutorialMode = true;
        Tap(new(100, 100));
        Step(2);
        Assert.Equal("", Showing());
    }

    [Fact]
    public void A_product_button_shows_the_stores_price_and_sells_only_what_the_store_knows()
    {
        var store = new Products();
        // PlatformProviders.Purchases is static and outlives the test, so the old value is kept
        // here and restored in the finally block even when an assertion throws.
        var saved = PlatformProviders.Purchases;
        PlatformProviders.Purchases = store;
        try
        {
            var tile = Tile("Pack", 0);
            // The price sits on a child, as in the kit: a text beside the face would take the presses.
            var price = RectTransform.NewObject("Price").Spawn(tile.RectTransform).Add(new Label { Text = "..." });
            var product = tile.Add(new PurchaseButton { button = tile.Add(new Button()), price = price });
            Step();

            // GetProduct answers "unknown" with false as its first value, so the button blocks
            // itself, leaves the placeholder "..." in place and passes no purchase on.
            product.Show(new GoldPurchaseConfig { Name = "unknown" }, TransitionMode.Force);
            Tap(new(100, 100));
            Assert.Equal((true, "...", ""), (product.IsBlocked, price.Text, string.Join(" ", store.Bought)));

            product.Show(new GoldPurchaseConfig { Name = "gold_pack" }, TransitionMode.Force);
            Tap(new(100, 100));
            Assert.Equal(
                (false, "$4.99", "gold_pack"),
                (product.IsBlocked, price.Text, string.Join(" ", store.Bought))
            );

            // Shown again, the button sells once a tap; hidden, it sells nothing.
            product.Show(new GoldPurchaseConfig { Name = "gold_pack" }, TransitionMode.Force);
            // Bought already holds one entry from the first sale. This tap makes it two; a click
            // handler left over from the earlier Show would make it three, and the tap after Hide
            // must add nothing.
            Tap(new(100, 100));
            product.Hide(TransitionMode.Force);
            Tap(new(100, 100));
            Assert.Equal(2, store.Bought.Count);

            // Show takes a loosely typed argument, so a wrong one, here the number 12, is refused
            // only at run time by a cast.
            Assert.Throws<InvalidCastException>(() => product.Show(12, TransitionMode.Force));
        }
        finally
        {
            PlatformProviders.Purchases = saved;
        }
    }

    /// <summary>
    /// Without the override both position and height come from the asset (Bottom, 0.25). With it
    /// the position becomes Custom and the height is the message's own 0.8. The opacity of 0.4
    /// comes from the asset in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, PopupSettings.Position.Bottom, 0.25f)]
    [InlineData(true, PopupSettings.Position.Custom, 0.8f)]
    public void A_message_popup_takes_the_assets_look_and_its_own_height_when_it_places_itself(
        bool overridePosition,
        PopupSettings.Position position,
        float height
    )
    {
        var asset = new PopupScreenSettings
        {
            _position = PopupSettings.Position.Bottom,
            _customPosition = 0.25f,
            _opacity = PopupSettings.OpacityLevel.Custom,
            _customOpacity = 0.4f,
        };
        Assert.Equal(
            new PopupSettings(PopupSettings.OpacityLevel.Custom, position, 0.4f, height),
            asset.GetSettings(new ShowMessage { overridePosition = overridePosition, customYPosition = 0.8f })
        );
    }

    private sealed class Products : IPurchaseService
    {
        /// <summary>
        /// Product ids in the order they were bought, repeats included, so that double sales show
        /// up.
        /// </summary>
        public List<string> Bought { get; } = [];

        public void Initialize(
            IReadOnlyList<IProductSource> sources,
            IPurchaseProcessor processor,
            IReadOnlyList<IPurchasingEventsHandler> handlers
        ) { }

        /// <summary>
        /// Records the id and never calls done, so a purchase stays unanswered in these tests.
        /// </summary>
        public void Buy(string productId, Action<bool>? done = null) => Bought.Add(productId);

        /// <summary>
        /// Knows just "gold_pack"; any other id gets a product whose first value is false and whose
        /// price text is empty.
        /// </summary>
        public ProductData GetProduct(string productId) =>
            productId == "gold_pack"
                ? new(true, productId, 4.99m, "USD", "$4.99", "")
                : new(false, productId, 0, "", "", "");

        public bool IsOwned(string productId) => false;

        public void Restore() { }
    }

    /// <summary>
    /// Places a 200 by 200 tile at the bottom left, 300 further right per column, leaving a gap of
    /// 100 between neighbours. The Image gives it a face that the pointer can hit.
    /// </summary>
    private SceneObject Tile(string name, int column)
    {
        var tile = RectTransform.NewObject(name).Spawn(Root);
        tile.RectTransform.Pin(Alignment.BottomLeft, new(column * 300, 0), new(200, 200));
        tile.Add(new Image());
        return tile;
    }
}
