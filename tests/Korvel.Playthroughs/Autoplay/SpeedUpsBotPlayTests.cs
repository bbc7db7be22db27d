using Korvel.Bases.Centers;
using Korvel.Bases.Modules;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>The bot's gold on the base's waits: it pans to the room, taps it, and taps the gold button on its panel.</summary>
public sealed class SpeedUpsBotPlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    private (Autoplayer Bot, PlayLog Timeline, StringWriter Written) Bot()
    {
        var written = new StringWriter();
        var timeline = new PlayLog(written);
        return (
            new Autoplayer(_player, timeline) { Snap = step => Pictures.Shots.Shot(_player, $"bot-{step}") },
            timeline,
            written
        );
    }

    private bool _paid;

    /// <summary>
    /// Gold that comes in at the bot's first look, as from quests and drones: its speed-ups may take a share of what a
    /// base brings. Plays until <paramref name="stop"/>.
    /// </summary>
    private Func<PlayLog, bool> Earning(int gold, Func<PlayLog, bool> stop) =>
        log =>
        {
            if (!_paid)
                Game.GoldController.AddGold(gold, realMoney: false);
            _paid = true;
            return stop(log);
        };

    [Fact]
    public void A_vehicle_that_a_ready_party_waits_for_is_brought_home_by_Return_now_on_the_hangars_screen()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        var hangar = Current.HangarController!;
        hangar.ForceBuild();
        var transport = hangar.GetTransportFacility(0);
        _player.WaitUntil(() => transport.CurrentTierBehaviour is not null, "the vehicle to stand in its bay", 5);
        _player.Await(Current.RecruitGenerator!.SpawnSettledRecruit(-1, null));
        // The only vehicle is out on its way, and a recruit at home waits for it.
        hangar.SendToMission(transport, []);
        _player.Step();
        Assert.Equal(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        var (bot, timeline, written) = Bot();
        var gold = Game.GoldController.Gold.CurrentValue + 200;
        bot.Play(TimeSpan.FromMinutes(4), Earning(200, log => log.Here?.SpeedUps > 0));

        Assert.True(timeline.Here?.SpeedUps > 0, written.ToString());
        var used = Assert.Single(timeline.OfKind(MomentKind.Bought), moment => moment.What.Contains("Return now"));
        Assert.Empty(timeline.Here!.SpeedUpsFailed);
        Assert.NotEqual(TransportStatus.AwayInMission, transport.TransportStatus.Value);
        var spent = timeline.Here.SpeedUpGold;
        Assert.InRange(spent, 1, 100);
        // A drone shot down meanwhile may pay a little gold.
        Assert.InRange(gold - Game.GoldController.Gold.CurrentValue, spent - 5, spent);
        Assert.Contains($"for {spent} gold", used.What, StringComparison.Ordinal);
        Assert.DoesNotContain("failed", written.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_room_being_built_is_finished_by_Finish_now_on_its_screen()
    {
        _player.WaitForBase(withStaff: true, inputFree: true);
        // The dearest room the base can start now, with one engineer, so that it stands a long while.
        var site = Current
            .InnerModules(includeChildren: true)
            .Where(module => module.CurrentState == ModuleState.Available && module.ConstructionCost > 0)
            .OrderByDescending(module => module.ConstructionCost)
            .First(module =>
            {
                Current.MoneyController.AddMoney(module.ConstructionCost);
                return module.TryStartConstruction(1);
            });
        _player.Step();
        Assert.True(site.SpeedUpCost() > 3, $"{site.ModuleName} would finish for {site.SpeedUpCost()} gold");

        var (bot, later, written) = Bot();
        var earned = 4 * site.SpeedUpCost();
        var gold = Game.GoldController.Gold.CurrentValue + earned;
        bot.Play(TimeSpan.FromMinutes(4), Earning(earned, _ => site.IsBuilt));

        Assert.True(site.IsBuilt, written.ToString());
        Assert.Contains(later.OfKind(MomentKind.Bought), moment =>
            moment.What == $"\"Finish now\" for {site.ModuleName} for {moment.What.Split(' ')[^2]} gold"
        );
        // A drone shot down meanwhile may pay a little gold.
        Assert.InRange(
            gold - Game.GoldController.Gold.CurrentValue,
            later.Here!.SpeedUpGold - 5,
            later.Here.SpeedUpGold
        );
        Assert.Empty(later.Here.SpeedUpsFailed);
    }
}
