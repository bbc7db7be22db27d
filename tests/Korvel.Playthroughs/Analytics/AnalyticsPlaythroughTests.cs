/*
 * Plays the real game through a Player and reads back the JSON-lines files that the analytics
 * back-ends write under its data path. Each test waits for a running game, acts on the game's
 * controllers directly, lets the game run on where needed, and then searches the logged lines. The
 * searches match raw text, so the order and spacing of the logged fields matter.
 */
using Korvel.Analytics.Events;
using Korvel.Economy.Gold;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Analytics;

/// <summary>The real game's events as the local back-ends record them.</summary>
public sealed class AnalyticsPlaythroughTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Reads the file anew at each call, so call it after the act under test. A log that does not
    /// exist yet reads as no lines.
    /// </summary>
    private string[] Lines(string backEnd)
    {
        var path = Path.Combine(_player.DataPath, "analytics", backEnd + ".jsonl");
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    private void WaitForGame() =>
        _player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is not null,
            "a running game",
            maxSeconds: 30
        );

    [Fact]
    public void A_session_reaches_both_back_ends_with_the_bases_numbers_and_gold_moves_are_logged()
    {
        WaitForGame();
        _player.Wait(1);
        Assert.Contains(Lines("product"), line => line.Contains("\"analytics_enabled\""));
        var session = Assert.Single(Lines("mobile"), line => line.Contains("\"session_start_custom\""));
        Assert.Contains("\"center_current\":1,\"center_max\":1", session);

        // Receiving zero gold is logged with a count of 0, but spending zero is not: of the two
        // spends below only the 5 leaves a gold_spent line.
        Game.GoldController.AddGold(0, realMoney: false);
        Game.GoldController.SpendGold(0, GoldSink.Chest);
        Game.GoldController.SpendGold(5, GoldSink.Chest);

        var product = Lines("product");
        Assert.Contains(product, line =>
            line.Contains("\"gold_received\"") && line.EndsWith("\"source\":\"free\",\"count\":0}")
        );
        Assert.Single(product, line => line.Contains("\"gold_spent\""));
        Assert.Contains(product, line => line.Contains("\"purpose\":\"Chest\",\"count\":5"));
    }

    [Fact]
    public void Play_time_milestones_are_reported_once_per_installation()
    {
        WaitForGame();
        // Marks the 20-minute milestone as already reported. With 45 minutes played, only 40 is
        // then due: 20 is used up and 60 is not reached.
        SettingsStore.SetInt(CommonEventsHelper.TimePlayedKey(20), 1);
        Game.GameInstanceController!.TotalTimePlayed = TimeSpan.FromMinutes(45);
        App.GameCycleController.CreateAutoSave(false);
        _player.Wait(1);
        Assert.Equal(45, (int)App.AllSavesController.PreferredAutoSave!.TotalTimePlayed.TotalMinutes);

        CommonEventsHelper.SendTimePlayedEvent();
        CommonEventsHelper.SendTimePlayedEvent();

        // The three matches are counted over three logs and after two sends, so a repeat by the
        // second send would raise the count.
        string[] all = [.. Lines("product"), .. Lines("mobile"), .. Lines("attribution")];
        Assert.Equal(3, all.Count(line => line.Contains("af_total_time_40")));
        Assert.DoesNotContain(all, line => line.Contains("af_total_time_20") || line.Contains("af_total_time_60"));
    }
}
