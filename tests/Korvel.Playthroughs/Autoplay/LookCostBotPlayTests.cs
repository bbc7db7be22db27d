using Korvel.Bases.Centers;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>
/// What the bot's own looks cost, counted rather than timed: headless play spends much of its time in them, twice a
/// second of play for hours.
/// </summary>
public sealed class LookCostBotPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void A_look_at_a_base_with_no_screen_over_it_reads_no_screen_and_goes_through_the_offers_once()
    {
        _player.WaitForBase(inputFree: true);
        var bot = new Autoplayer(_player, new PlayLog(null));
        var reads = Player.ScreenReads;

        bot.Play(TimeSpan.FromMinutes(3));

        // Before, every look flattened the screen to read the summaries' texts, and went through the offers up to three
        // times: for beds, for the quests and for the cheapest. What the bot bought and sent costs reads of its own.
        var counts = $"{bot.Looks} looks, {Player.ScreenReads - reads} reads, {bot.OfferWalks} walks of the offers";
        Assert.True(bot.Looks > 150, counts);
        Assert.True(Player.ScreenReads - reads <= bot.Looks / 2, counts);
        Assert.InRange(bot.OfferWalks, 1, bot.Looks + 1);
    }

    [Fact]
    public void While_the_alert_lasts_the_bot_looks_at_the_alert_button_instead_of_searching_the_scene_for_it()
    {
        _player.WaitForBase(inputFree: true);
        var combat = Current.CombatController!;
        combat.FinishedMissions.Value = 2;
        _player.WaitUntil(() => combat.ShowCombatAlert.CurrentValue, "the alert", maxSeconds: 9 * 60);
        var bot = new Autoplayer(_player, new PlayLog(null));
        var searches = Player.NameSearches;

        bot.Play(TimeSpan.FromMinutes(3), _ => combat.CombatInstance is not null);

        // Before, each look searched the whole scene for the button by its name, and found nothing once the recruits
        // were armed and it was gone.
        Assert.True(combat.IsPreparingRecruits.CurrentValue, "the bot never armed the recruits");
        Assert.True(bot.Looks > 30, $"{bot.Looks} looks");
        Assert.True(
            Player.NameSearches - searches <= bot.Looks / 2,
            $"{Player.NameSearches - searches} searches in {bot.Looks} looks"
        );
    }
}
