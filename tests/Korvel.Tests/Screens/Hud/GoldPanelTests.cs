/*
 * Checks the gold counter, which learns of changes from balance messages. A message without a
 * delay shows its own amount at once, while a delayed one waits and then reads the gold held by
 * the controller at that moment. The constructor puts a status of 40 gold behind the controller
 * before showing the panel, so each test starts from "40".
 */
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Gold;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Hud;

public class GoldPanelTests : EngineTest
{
    private readonly GoldStatusComponent _status = new() { gold = 40 };
    private readonly GoldPanel _panel;

    public GoldPanelTests()
    {
        var entity = new Entity();
        entity.AddInstanceComponent(TypeAlias.GoldStatusComponent, _status);
        var gold = new GoldController();
        gold.SetEntity(entity);
        Game.GoldController = gold;
        var text = RectTransform.NewObject("Text").Spawn().Add(new Label());
        _panel = text.SceneObject.Add(new GoldPanel { _text = text });
        _panel.Show(null);
    }

    private string Shown => _panel._text.Text;

    [Fact]
    public void The_counter_shows_the_balance_at_once_and_never_below_zero()
    {
        Assert.Equal("40", Shown);
        App.MessageBroker.Publish(new GoldBalanceMessage(-5, 0));
        Assert.Equal("0", Shown);
        App.MessageBroker.Publish(new GoldBalanceMessage(17));
        Assert.Equal("17", Shown);
    }

    [Fact]
    public void Of_delayed_balances_in_quick_succession_only_the_last_refreshes_and_to_the_gold_then()
    {
        App.MessageBroker.Publish(new GoldBalanceMessage(90, 1.0f));
        Advance(0.1);
        // This replaces the pending refresh and is due at 0.1 + 0.5 = 0.6 seconds.
        App.MessageBroker.Publish(new GoldBalanceMessage(95, 0.5f));
        _status.gold = 70;

        // Now at 0.55 seconds, just short of the refresh; the next advance passes it and shows 70,
        // the current gold, not the 95 in the message.
        Advance(0.45);
        Assert.Equal("40", Shown);
        Advance(0.1);
        Assert.Equal("70", Shown);
        _status.gold = 75;
        // This passes 1.0 second, when the first message would have been due. Staying at 70 shows
        // that its refresh was dropped.
        Advance(0.6);
        Assert.Equal("70", Shown);
    }

    [Fact]
    public void A_hidden_counter_forgets_its_pending_refresh_and_stops_listening()
    {
        App.MessageBroker.Publish(new GoldBalanceMessage(90, 0.5f));
        _status.gold = 90;
        _panel.Hide(TransitionMode.OpenOrClose);
        Advance(1);
        // An immediate message would change the text at once if the hidden panel were still
        // subscribed.
        App.MessageBroker.Publish(new GoldBalanceMessage(12));
        Assert.Equal("40", Shown);
    }
}
