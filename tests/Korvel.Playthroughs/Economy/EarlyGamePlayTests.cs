/*
 * Lets the autoplay bot play thirty minutes from a fixed seed, then judges the PlayLog it filled.
 * Three of the log's checks are picked by their exact names, so renaming one makes the lookup
 * throw.
 */
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;

namespace Korvel.Playthroughs.Economy;

/// <summary>The first half hour of a new game, played by the autoplay bot: the pace a new player meets.</summary>
public sealed class EarlyGamePlayTests : IDisposable
{
    private readonly Player _player = new(new PlayerOptions { Seed = 7 });

    public void Dispose() => _player.Dispose();

    [Fact]
    public void A_new_base_offers_something_at_once_no_purchase_waits_over_three_minutes_and_a_party_leaves_early()
    {
        var timeline = new PlayLog(output: null);

        new Autoplayer(_player, timeline).Play(TimeSpan.FromMinutes(30));

        var checks = timeline.Checks().ToDictionary(check => check.Name);
        // Puts the measured figure into the failure message, so a missed check tells by how much.
        string Figure(string name) => $"{name}: {checks[name].Figure}";
        foreach (
            var name in (string[])
                [
                    "something useful is affordable at once",
                    "no wait for the next purchase over 3 min in the first 30 min",
                    "the first mission leaves within 15 min",
                ]
        )
            Assert.True(checks[name].Met, Figure(name));
        Assert.NotEmpty(timeline.OfKind(MomentKind.Quest));
        // The bot must never have been left stuck; otherwise the checks above would describe a
        // stalled game.
        Assert.Null(timeline.StuckSince);
    }
}
