/*
 * Exercises the store's buy button with gold, free and real-money prices. The constructor wires
 * one button with three faces and a live gold controller, and each test sets a balance, calls
 * SetupBuyButton with a price and a purchase action, and then clicks. The checks cover which face
 * is active, what its labels say, whether the button can be pressed and how often the action ran.
 */
using Korvel.Core.Bindings;
using Korvel.Economy.Gold;
using Korvel.Economy.Prices;
using Korvel.Platform.Purchases;
using Korvel.Screens.Store;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Tests.Economy;
using Korvel.Tests.Screens.Hud;
using Korvel.Ui.Buttons;

namespace Korvel.Tests.Screens.Store;

public sealed class BuyButtonBehaviourTests : EconomyWorld
{
    private readonly GoldController _gold;
    private readonly BuyButtonBehaviour _buy;
    private readonly SceneObject _free = RectTransform.NewObject("Free");
    private readonly HardGoldButton _goldFace;
    private readonly CurrencyButton _currency;
    /// <summary>
    /// Gets true from the affordable event and false from the other, so its last entry is the look
    /// currently shown.
    /// </summary>
    private readonly List<bool> _affordableLooks = [];

    public BuyButtonBehaviourTests()
    {
        _gold = EntityBindingsUtility.GetOrCreateController<GoldController>(
            General.CreateEntity(StableHash.Of("GameInstance"))!
        );
        // The controller is handed to the game before any button is set up, so the prices and the
        // tests work on the same balance.
        Game.GoldController = _gold;
        HudHelper.Spawn();
        var root = RectTransform.NewObject("Buy");
        var button = root.Add(new TransitionButton());
        var face = RectTransform.NewObject("Gold");
        face.Transform.SetParent(root.Transform);
        _goldFace = face.Add(
            new HardGoldButton
            {
                hardGoldOutput = face.Add(new Label()),
                hardGoldImage = RectTransform.NewObject("Icon").Add(new Image()),
                afforableButtonState = new AuthoredEvent().Add(_affordableLooks, static looks => looks.Add(true)),
                nonAfforableButtonState = new AuthoredEvent().Add(_affordableLooks, static looks => looks.Add(false)),
            }
        );
        _free.Transform.SetParent(root.Transform);
        var real = RectTransform.NewObject("RealMoney");
        real.Transform.SetParent(root.Transform);
        // Creates a named label under the real-money face, so the price and sale texts are
        // children of the object that is switched on and off.
        Label Part(string name)
        {
            var part = RectTransform.NewObject(name);
            part.Transform.SetParent(real.Transform);
            return part.Add(new Label());
        }
        _currency = real.Add(
            new CurrencyButton
            {
                currencyOutput = Part("Price"),
                salePrice = Part("SalePrice"),
                saleOriginalPrice = Part("FullPrice"),
                saleValue = Part("Sticker"),
            }
        );
        _buy = root.Add(
            new BuyButtonBehaviour
            {
                freeButton = _free,
                goldButton = _goldFace,
                currencyButton = _currency,
                button = button,
            }
        );
        // The whole tree is spawned last, once the faces and the button have been assigned to the
        // behaviour.
        root.Spawn();
    }

    /// <summary>
    /// Spends whatever is left and then adds the wanted amount, so the balance is exact no matter
    /// what the world started with. The spending reason plays no part in the checks.
    /// </summary>
    private void SetGold(int gold)
    {
        _gold.SpendGold(_gold.GoldLeft, GoldSink.TimeBooster);
        _gold.AddGold(gold, realMoney: false);
    }

    [Fact]
    public void A_gold_price_follows_the_balance_and_a_block_stops_every_press()
    {
        // One below the price of 250, so that adding a single gold later crosses the limit and an
        // equal balance is shown to be enough.
        SetGold(249);
        var bought = 0;
        _buy.SetupBuyButton(new GoldPriceInfo(250), () => bought++);

        Assert.False(_buy.IsInteractable);
        Assert.False(_affordableLooks[^1]);
        Assert.Equal("250", _goldFace.hardGoldOutput!.Text);
        Assert.False(_free.ActiveSelf);
        Assert.Same(HudHelper.Gold, _goldFace.hardGoldImage!.Sprite);

        // No second setup follows, so the button has to react to the balance change by itself.
        _gold.AddGold(1, realMoney: false);
        Assert.True(_buy.IsInteractable);
        Assert.True(_affordableLooks[^1]);
        _buy.button!.Click();
        Assert.Equal(1, bought);

        // The balance still covers the price here, so the block alone must disable the button, and
        // the click must leave the count at 1.
        _buy.IsBlocked = true;
        _buy.button.Click();
        Assert.Equal((false, 1), (_buy.button.Interactable, bought));
    }

    [Fact]
    public void A_free_price_shows_only_the_free_face_and_a_second_setup_replaces_the_first_action()
    {
        SetGold(0);
        var first = 0;
        var second = 0;
        // A price of 0.004 is shown as 0.01: a fraction of a hundredth is rounded up, so a price
        // above zero does not read as nothing.
        _buy.SetupBuyButton(new GoldPriceInfo(0.004), () => first++);
        Assert.Equal("0.01", _goldFace.hardGoldOutput!.Text);

        _buy.SetupBuyButton(new FreePriceInfo(), () => second++);
        _buy.button!.Click();

        // A leftover first action would have raised the first count with this same click.
        Assert.Equal((0, 1), (first, second));
        Assert.True(_free.ActiveSelf);
        Assert.False(_goldFace.SceneObject.ActiveSelf);
        Assert.True(_buy.IsInteractable);

        // Hiding must also detach the action, not just switch off the face, so a further click
        // leaves the count unchanged.
        _buy.OnHide();
        _buy.button.Click();
        Assert.Equal(1, second);
        Assert.False(_free.ActiveSelf);
    }

    [Fact]
    public void A_real_money_price_shows_the_store_price_and_presses_through()
    {
        // With no gold at all the button must still be pressable, because a real-money price does
        // not depend on the balance.
        SetGold(0);
        var bought = 0;
        var product = new ProductData(true, "gold_pack", 4.99m, "EUR", "4,99 €", "");
        _buy.SetupBuyButton(RealMoneyPriceInfo.RegularProduct(product), () => bought++);

        Assert.True(_currency.SceneObject.ActiveSelf);
        Assert.False(_goldFace.SceneObject.ActiveSelf);
        // The store's own price text is shown as it stands, with its comma and currency sign, and
        // is not rebuilt from the 4.99 amount.
        Assert.Equal("4,99 €", _currency.currencyOutput!.Text);
        Assert.True(_buy.IsInteractable);
        _buy.button!.Click();
        Assert.Equal(1, bought);

        _buy.OnHide();
        Assert.False(_currency.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The sticker comes from the two amounts: 2.99 / 4.99 is about 0.599, a reduction of about 40
    /// percent. Without a sale look the plain price label shows just the current price, and the
    /// null sticker is not compared.
    /// </summary>
    [Theory]
    [InlineData(true, "-40%")]
    [InlineData(false, null)]
    public void A_sale_shows_both_prices_and_its_reduction_only_where_the_face_has_a_sale_look(
        bool saleLook,
        string? sticker
    )
    {
        _currency.enableSaleMode = saleLook;
        var now = new ProductData(true, "combo", 2.99m, "USD", "$2.99", "");
        var full = new ProductData(true, "combo_full", 4.99m, "USD", "$4.99", "");
        _buy.SetupBuyButton(RealMoneyPriceInfo.Offer(now, full), null);

        Assert.Equal(!saleLook, _currency.currencyOutput!.SceneObject.ActiveSelf);
        if (saleLook)
        {
            Assert.Equal(sticker, _currency.saleValue!.Text);
            Assert.Equal("$4.99", _currency.saleOriginalPrice!.Text);
            Assert.Equal("$2.99", _currency.salePrice!.Text);
        }
        else
            Assert.Equal("$2.99", _currency.currencyOutput.Text);
    }
}
