/*
 * Runs the piggy bank through its life: the delay of play before it opens, filling from quest and
 * mission messages, the purchase that breaks it, and loading from a save. Its state lives in a
 * status component on the game instance's entity, so tests imitate a relaunch by writing saved
 * bytes into that component and attaching a new controller to the entity. SetEntity must come
 * before OnAfterLoaded, which lets the controller go on from the loaded status. Time moves only
 * through Play or a skip of the clock.
 */
using Korvel.Combat.Messages;
using Korvel.Core.Serialization;
using Korvel.Offers.InApps;
using Korvel.Offers.PiggyBank;
using Korvel.Quests.Model;
using Korvel.Services.Sprites;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Tests.Analytics;
using Korvel.Tests.Bases.Centers;

namespace Korvel.Tests.Offers.PiggyBank;

/// <summary>
/// A piggy bank that opens 2 minutes 30 seconds into a new game with 100 gold, takes 20 a quest reward and 30 a
/// mission reward up to 500, and shows as full from 400.
/// </summary>
public sealed class PiggyBankControllerTests : CenterWorldTest
{
    /// <summary>
    /// Two separate objects, so that Assert.Same can tell which icon is shown.
    /// </summary>
    private static readonly SpriteSource Low = new();
    private static readonly SpriteSource High = new();

    public PiggyBankControllerTests()
        : base([
            new PiggyBankSettingsBuilder
            {
                component = new()
                {
                    TimeToStart = new Vector2Int(2, 30),
                    PurchaseConfig = new InAppPiggyBank { Name = "piggy_bank" },
                    Capacity = 500,
                    RewardQuestValue = 20,
                    RewardMissionValue = 30,
                    StartRewardValue = 100,
                    RedLimit = 400,
                    LowPigIcon = Low,
                    HighPigIcon = High,
                },
            },
        ])
    {
        // The bank's delay is counted on the game's time system, so a counter is tied to it and
        // the time set running before any test starts.
        new SceneObject("Time").Spawn().Add(new TimeCounter()).SetTimeSystem(Game.TimeSystem);
        Game.TimeSystem.RunTime();
    }

    private static PiggyBankController Bank => Game.PiggyBankController!;

    /// <summary>
    /// Old and new controllers share this component, since it belongs to the entity and not to a
    /// controller.
    /// </summary>
    private static PiggyBankStatus Status => Game.GameInstanceController!.Entity.GetOrAddComponent<PiggyBankStatus>();

    private static int Value => Bank.CurrentBankValue.CurrentValue;

    /// <summary>
    /// Skips the clock in one jump and then steps a frame, so that the timers notice it.
    /// </summary>
    private void Play(double seconds)
    {
        Clock.Skip(TimeSpan.FromSeconds(seconds));
        Step();
    }

    /// <summary>
    /// Publishes one message per claim with the same quest, so the bank counts messages and not
    /// distinct quests.
    /// </summary>
    private static void ClaimQuests(int count)
    {
        var quest = new Quest { Name = "c1_test_quest" };
        for (var i = 0; i < count; i++)
            App.MessageBroker.Publish(new QuestRewardClaimedMessage(quest));
    }

    private static void TakeMissionReward() =>
        App.MessageBroker.Publish(new MissionRewardTakenMessage(new Korvel.Combat.Missions.MissionReward()));

    [Fact]
    public void The_bank_opens_after_its_delay_of_play_and_a_reload_goes_on_with_the_time_it_had_left()
    {
        // 100 of the 150 seconds have passed. Until it opens the bank reports -1, and the quest
        // claimed meanwhile adds nothing.
        Play(100);
        Assert.False(Bank.IsShow.CurrentValue);
        Assert.Equal(-1, Value);
        ClaimQuests(1);
        Assert.Equal(-1, Value);

        // The game closes, saving on its way out, stays closed for an hour, which does not count, and loads again.
        Bank.Disable();
        var saved = Save(Status);
        Assert.Equal(18, saved.Length);
        // The float at offset 2 holds the seconds still to go, 150 - 100 = 50; the tolerance
        // covers the time of the frames.
        Assert.Equal(50, BitConverter.ToSingle(saved, 2), 0.1f);
        Clock.Skip(TimeSpan.FromHours(1));
        // Loaded after the hour was skipped, so a bank that counted the absence would open at
        // once.
        Load(Status, saved);
        var loaded = new PiggyBankController();
        loaded.SetEntity(Game.GameInstanceController!.Entity);
        loaded.OnAfterLoaded();

        // 49 of the 50 remaining seconds keep it closed, and two more open it. Its value is then
        // the starting 100, without the earlier quest.
        Play(49);
        Assert.False(loaded.IsShow.CurrentValue);
        Play(2);
        Assert.True(loaded.IsShow.CurrentValue);
        Assert.Equal(100, loaded.CurrentBankValue.CurrentValue);
    }

    [Fact]
    public void Rewards_fill_the_bank_up_to_its_capacity_and_its_pig_turns_at_the_red_limit()
    {
        // One second beyond the delay of 150.
        Play(151);
        Assert.True(Bank.IsShow.CurrentValue);
        Assert.Equal(100, Value);
        Assert.Same(Low, Bank.PiggyIcon);

        // Fourteen quests bring it to 100 + 280 = 380, still under the red limit; the mission's 30
        // makes 410 and turns the pig.
        ClaimQuests(14);
        TakeMissionReward();
        Assert.Equal(100 + 280 + 30, Value);
        Assert.Same(High, Bank.PiggyIcon);
        Assert.Equal((1, 14), (Bank.ImpactMissionCount, Bank.ImpactQuestsCount));

        // Six more would make 530, so the value stops at 500, yet all twenty quests are counted.
        ClaimQuests(6);
        Assert.Equal(500, Value);
        Assert.Equal(20, Bank.ImpactQuestsCount);
    }

    [Fact]
    public void Breaking_the_bank_pays_its_gold_once_logs_it_and_ends_the_bank()
    {
        var events = EventRecorder.Register();
        Play(151);
        ClaimQuests(13);
        // Taken just before the purchase, so the assertions measure only what the bank pays: 100 +
        // 13 × 20 = 360.
        var (gold, paid) = (Game.GoldController.GoldLeft, Game.GoldController.TotalGoldFromRealMoney);
        var product = Bank.PurchaseConfig!;

        // The repeated call also reports success but pays nothing more, as the balance and the
        // single event below show.
        Assert.True(product.TryApplyPurchase());
        Assert.True(product.TryApplyPurchase());

        Assert.Equal(gold + 360, Game.GoldController.GoldLeft);
        Assert.Equal(paid + 360, Game.GoldController.TotalGoldFromRealMoney);
        Assert.Equal(["piggy_bank_value=360 piggy_bank_missions=0 piggy_bank_quests=13"], events.Of("piggy_bank"));
        Assert.False(Bank.IsShow.CurrentValue);
        Assert.False(Status.isActive);
        // A claim after the break no longer changes the value.
        ClaimQuests(1);
        Assert.Equal(360, Value);
    }

    [Fact]
    public void A_broken_bank_stays_broken_after_a_load()
    {
        Play(151);
        Bank.BreakPiggyBank();
        // Saved after the break but before the controller is switched off, so the broken state
        // must already be in the status by then.
        var saved = Save(Status);
        Bank.Disable();
        Load(Status, saved);

        var loaded = new PiggyBankController();
        loaded.SetEntity(Game.GameInstanceController!.Entity);
        loaded.OnAfterLoaded();
        // Longer than the full delay, so a bank that had begun its wait again would have opened by
        // now.
        Play(200);

        Assert.False(loaded.IsShow.CurrentValue);
        Assert.Null(Status.startTimer);
    }

    private static byte[] Save(IBinarySerializable status)
    {
        // The inner block closes the writer first, so that all bytes have reached the stream when
        // they are copied.
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream))
            status.SaveBinary(writer, new SerializationContext());
        return stream.ToArray();
    }

    /// <summary>
    /// Overwrites the given status in place, so the component on the entity takes on the saved
    /// state.
    /// </summary>
    private static void Load(IBinarySerializable status, byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        status.LoadBinary(reader, new SerializationContext());
    }
}
