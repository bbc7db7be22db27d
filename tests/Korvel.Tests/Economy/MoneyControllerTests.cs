/*
 * Tests the wallet's limits, its change messages and its saved form. The constructor visits
 * Center1, takes the wallet of that center and records each MoneyChangedMessage, whose fields the
 * tests compare with the balance. SetBalance prepares a starting amount and empties the recorded
 * list, so that messages belong to the step under test. The last two tests work on the status
 * component and on a bare entity instead.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Economy.Money;
using Korvel.Shell.Holders;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Economy;

public class MoneyControllerTests : CenterWorldTest
{
    private readonly List<MoneyChangedMessage> _messages = [];
    private readonly MoneyController _wallet;

    public MoneyControllerTests()
    {
        CreateCenters();
        Visit(CenterType.Center1);
        // Needs the visit above, because the wallet belongs to the current center.
        _wallet = CurrentCenterMoney.Wallet;
        Game.MessageBroker!.Receive<MoneyChangedMessage>().Subscribe(_messages.Add);
    }

    private void SetBalance(float balance)
    {
        // Goes through the normal change and so obeys the cap: the wanted balance must lie between
        // zero and the current safe.
        _wallet.ApplyChange(balance - _wallet.Money.CurrentValue);
        _messages.Clear();
    }

    [Fact]
    public void Additions_and_income_stop_at_the_safe_and_income_never_goes_below_zero()
    {
        SetBalance(9900);

        _wallet.AddMoney(300);
        Assert.Equal(10_000, _wallet.Money.CurrentValue);
        Assert.True(_messages[^1].IsCapReached);
        // Delta is what really arrived: 300 was offered, but only 100 fitted between 9900 and
        // 10,000.
        Assert.Equal(100, _messages[^1].Delta);

        _wallet.ApplyChange(-20_000);
        Assert.Equal(0, _wallet.Money.CurrentValue);
        Assert.True(_messages[^1].IsNegative);
        Assert.Equal((10_000f, 0f, 10_000f), (_messages[^1].before, _messages[^1].after, _messages[^1].cap));
    }

    [Fact]
    public void A_balance_above_a_safe_that_shrank_comes_down_to_it_with_the_next_reward()
    {
        // The cap is raised first, since 10,200 could not be set under 10,000. Shrinking it leaves
        // the balance as it is, and the next addition of 10 lowers it to the cap instead of
        // raising it.
        SetCashCap(10_300);
        SetBalance(10_200);
        SetCashCap(10_000);

        _wallet.AddMoney(10);

        Assert.Equal(10_000, _wallet.Money.CurrentValue);
        Assert.Equal(10_000, _wallet.MaxMoney.CurrentValue);
    }

    [Fact]
    public void Too_little_cash_refuses_a_spend_and_takes_nothing()
    {
        SetBalance(250.5f);

        Assert.False(_wallet.TrySpendMoney(251));
        Assert.Empty(_messages);
        Assert.Equal(250.5f, _wallet.Money.CurrentValue);

        Assert.True(_wallet.CanSpend(250.5f));
        Assert.True(_wallet.TrySpendMoney(250.5f));
        Assert.Equal(0, _wallet.Money.CurrentValue);
        Assert.Equal(0, _wallet.MoneyLeftInt);
        // The refused spend and the CanSpend query sent nothing, so this one message is from the
        // spend that succeeded.
        Assert.Single(_messages);
    }

    [Fact]
    public void Cash_is_saved_as_one_float_and_older_saves_carry_two_numbers_more()
    {
        SetBalance(777.25f);
        var status = _wallet.Entity.GetRequiredInstanceComponent<MoneyStatusComponent>();
        using var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        status.SaveBinary(writer, new SerializationContext(SerializationIntention.File, 10000));
        // Stands in for the longer old layout: an int and a float follow the cash, and 99 marks
        // where reading should stop. Version 406 reads the 4 bytes of cash alone, while 405 also
        // consumes the two extra numbers, so the next float is the 99.
        writer.Write(12);
        writer.Write(3.5f);
        writer.Write(99f);

        stream.Position = 0;
        var reader = new BinaryReader(stream);
        var current = new MoneyStatusComponent();
        current.LoadBinary(reader, new SerializationContext(SerializationIntention.File, 406));
        Assert.Equal(777.25f, current.money.Value);
        Assert.Equal(4, stream.Position);

        stream.Position = 0;
        var old = new MoneyStatusComponent();
        old.LoadBinary(reader, new SerializationContext(SerializationIntention.File, 405));
        Assert.Equal(777.25f, old.money.Value);
        Assert.Equal(99f, reader.ReadSingle());
    }

    [Fact]
    public void A_new_wallet_starts_with_the_authored_cash_and_a_copy_keeps_its_own_balance()
    {
        var authored = new MoneyStatusComponent { startMoney = 500 };
        var entity = new Entity();
        // The entity gets a copy, so spending 120 leaves 380 in the wallet while the authored
        // component keeps its 500.
        entity.AddInstanceComponent(authored.TypeAlias, authored.Copy());
        var wallet = new MoneyController();
        wallet.SetEntity(entity);

        wallet.SpendMoney(120);

        Assert.Equal(380, wallet.Money.CurrentValue);
        Assert.Equal(500, authored.money.Value);
    }
}
