/*
 * Brings up the supply run's popup in a real game, lets the Autoplayer loose on it, and checks
 * which blocks of the chain it took. The popup is reached by setting the count of completed quests
 * and then visiting the mission map. The play log, the chain's own index and the gold balance must
 * then agree.
 */
using Korvel.Content.Offers.Chains;
using Korvel.Offers.Chains;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Quests.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Autoplay;

/// <summary>The bot before the supply run's popup: it takes what a player takes for nothing, and stops at real money.</summary>
public sealed class ChainOfOffersBotPlayTests : IDisposable
{
    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    /// <summary>
    /// Looked up again at each use, so it shows the chain's state at that moment. Single throws
    /// unless exactly one instance has the ID.
    /// </summary>
    private static ChainOfferInstance SupplyRun =>
        Game.ChainOfOffersController!.MainOfferScope!.Instances.Single(chain => chain.ID == ChainsContent.SupplyRun);

    [Fact]
    public void The_bot_takes_the_free_the_advertised_and_the_gold_blocks_by_taps_and_never_the_one_for_money()
    {
        _player.WaitForBase(inputFree: true);
        // Writing the count directly spares the test from playing the quests. It has to be set
        // before the visit to the map, after which the popup is awaited.
        Game.CurrentCenter!.QuestsController!.Entity.GetOrAddComponent<QuestsStatus>().completedQuestsAmount =
            ChainsContent.QuestsBeforeSupplyRun;
        _player.Tap("Missions");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.MissionMap), "the mission map", 5);
        _player.Wait(0.5);
        _player.Back();
        _player.WaitUntil(
            () => UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup),
            "the supply run's popup",
            10
        );
        // Read once the popup is up and before the bot plays, so the difference at the end is the
        // bot's doing.
        var gold = Game.GoldController.GoldLeft;

        var written = new StringWriter();
        var timeline = new PlayLog(written);
        // Five minutes is only the upper limit; the last assertion tells a closed popup from time
        // running out.
        new Autoplayer(_player, timeline).Play(TimeSpan.FromMinutes(5), stopWhen: _ =>
            !UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup)
        );

        var taken = timeline.OfKind(MomentKind.Quest).Select(moment => moment.What).ToList();
        // The index counts from zero while the log's names count from one: index 3 is the fourth
        // block, reached after blocks 1 to 3.
        Assert.True(SupplyRun.CurrentBlockIndex == 3, written.ToString());
        Assert.Equal(
            [
                "chain_supply_run's block 1, free",
                "chain_supply_run's block 2, for an advertisement",
                "chain_supply_run's block 3, for 30 gold",
            ],
            taken.Where(what => what.StartsWith("chain_", StringComparison.Ordinal))
        );
        // The advertisement paid 10 gold and the third block took 30; the fourth, for real money, is left.
        Assert.Equal(gold + 10 - 30, Game.GoldController.GoldLeft);
        Assert.False(UiManager.Instance!.IsShowing(UiElementType.ChainOfOffersPopup));
    }
}
