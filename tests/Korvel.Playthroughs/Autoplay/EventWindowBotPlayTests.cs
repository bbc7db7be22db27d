using Korvel.Bases.Centers;
using Korvel.Economy.Cards;
using Korvel.Economy.Events;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>The bot in the outbreak's window: it goes to the zone by the event's screens, plays there, and comes back.</summary>
public sealed class EventWindowBotPlayTests : IDisposable
{
    /// <summary>A Saturday noon, inside the weekend's window.</summary>
    private static readonly DateTime Saturday = new(2026, 3, 7, 12, 0, 0, DateTimeKind.Utc);

    private readonly Player _player = Pictures.Shots.NewPlayer(seed: 2, startUtc: Saturday);

    public void Dispose() => _player.Dispose();

    private static ZombieEventController Outbreak =>
        (ZombieEventController)Game.GetEventController(CenterType.ZombieEvent)!;

    [Fact]
    public void In_an_open_window_the_bot_plays_the_zone_for_its_stay_buys_its_crate_and_goes_back_to_its_camp()
    {
        _player.WaitForBase(withStaff: false, inputFree: true);
        // The camp has progressed far enough for the event, owns a card, and has the gold for the zone's crate.
        Outbreak.InstanceStatus.IsUnlocked = true;
        Game.GoldController.AddGold(150, realMoney: false);
        var card = Game.CardsController.Cards.First(card => card is not CharacterCard);
        Game.CardsController.AddLevels(card.ID, 1);
        _player.Wait(1);
        _player.Relaunch(TimeSpan.FromSeconds(30));
        _player.WaitForBase(withStaff: false, inputFree: true);

        var written = new StringWriter();
        var timeline = new PlayLog(written);
        var stay = TimeSpan.FromMinutes(15);
        new Autoplayer(_player, timeline)
        {
            EventStay = stay,
            Snap = step => Pictures.Shots.Shot(_player, $"bot-{step}"),
        }.Play(TimeSpan.FromMinutes(45), stopWhen: log =>
            log.Bases.Any(pace => pace is { IsEvent: true, Left: not null })
        );

        var log = written.ToString();
        Assert.Equal(["Camp Harrow", Autoplayer.EventBaseName], timeline.Bases.Select(pace => pace.Name));
        var zone = timeline.Bases[1];
        Assert.True(zone.Left is not null, log);
        Assert.InRange(zone.Left!.Value - zone.Entered, stay, stay + TimeSpan.FromMinutes(12));
        Assert.Equal(CenterType.Center1, Game.CurrentCenter!.CenterType);
        Assert.Same(timeline.Bases[0], timeline.Here);
        Assert.Empty(timeline.Blocked);
        // It fought there, and bought the event's crate from the event's screen.
        Assert.True(Outbreak.Points.CurrentValue > 0, log);
        Assert.Equal(1, Outbreak.NumberOfOpenedChests);
        Assert.Contains(timeline.OfKind(MomentKind.Bought), moment => moment.What.StartsWith("the event's crate"));
        // The card serves in the zone too, put in its slot on the zone's cards screen.
        Assert.Contains(timeline.OfKind(MomentKind.Note), moment =>
            moment.What == $"{card.Name} in a slot" && moment.Played > zone.Entered && moment.Played < zone.Left
        );
        // The camp's pace leaves out the time in the zone.
        Assert.InRange(
            timeline.Bases[0].Away,
            zone.Left.Value - zone.Entered,
            zone.Left.Value - zone.Entered + TimeSpan.FromMinutes(2)
        );
        var check = Assert.Single(timeline.Checks(), check => check.Name.StartsWith("the event's window"));
        Assert.True(check.Met, check.Figure);
    }
}
