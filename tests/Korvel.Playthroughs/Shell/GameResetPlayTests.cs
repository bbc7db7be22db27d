using Korvel.Content.Balance;
using Korvel.Content.Screens.Hud;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Shell;

/// <summary>
/// The bomb in the first base, by taps: its chain of windows is declined at each step, then gone through to a new
/// game that keeps the gold, the cards, the day of the last free card and the time played.
/// </summary>
public sealed class GameResetPlayTests : IDisposable
{
    private const int Gold = 250;

    private readonly Player _player = new();

    public void Dispose() => _player.Dispose();

    private static UiManager Shown => UiManager.Instance!;

    private static ResetScreen? Screen => Shown.GetActiveUiElement<ResetScreen>();

    private static string GameId => Game.GameInstanceController!.GameInstanceId;

    private void OpenTheBomb()
    {
        _player.Tap("Bomb");
        _player.WaitUntil(() => Screen is { IsShowing: true }, "the reset screen", maxSeconds: 5);
        _player.Wait(0.5);
        _player.Expect("Step 1 of 3");
    }

    private void HoldToArm(double seconds) =>
        _player.Drag(_player.Locate(ResetLayout.Hold), _player.Locate(ResetLayout.Hold), seconds);

    private void SlideTheFuse(float share)
    {
        var handle = _player.Locate("Handle");
        _player.Drag(handle, handle + new Vector2(760 * share, 0), seconds: 0.5);
    }

    private void ExpectClosed(string id)
    {
        _player.WaitUntil(() => Screen is null, "the reset screen to close", maxSeconds: 5);
        Assert.Equal(id, GameId);
        Assert.Equal(Gold + MoneyBalance.StartGold, Game.GoldController.GoldLeft);
    }

    [Fact]
    public void Declining_any_window_of_the_bomb_keeps_the_game_and_the_last_one_starts_a_new_game_with_what_a_reset_keeps()
    {
        _player.WaitForBase(inputFree: true);
        Game.GoldController.AddGold(Gold, realMoney: false);
        var card = Game.CardsController.Cards[0];
        Game.CardsController.AddShards(card.ID, 3);
        Game.CardsController.AddLevels(card.ID, 2);
        var (shards, level) = (card.LevelData.TotalShards.CurrentValue, card.LevelData.Level.CurrentValue);
        // Today's free card is taken.
        Game.FreeStoreCard.UpdateCooldownTimer(App.Time.Date);
        _player.Wait(120);
        var id = GameId;
        Game.CurrentCenter!.Storeroom!.ForceBuild();
        _player.Wait(1);

        // The first window: letting go half way starts the gauge over, and the player walks away.
        OpenTheBomb();
        HoldToArm(1.5);
        Assert.Equal(0, ((PushButtonDialogueWindow)Screen!._dialogueWindows[0])._progressBar!.Progress);
        _player.Expect("Step 1 of 3");
        _player.Tap(ResetLayout.Keep);
        ExpectClosed(id);

        // The second window, declined, and the next opening begins again at the first.
        OpenTheBomb();
        HoldToArm(ResetLayout.HoldSeconds + 0.3);
        _player.WaitFor("Step 2 of 3", maxSeconds: 2);
        _player.Tap(ResetLayout.Keep);
        ExpectClosed(id);

        // The third window, left by Esc with a switch thrown; the switches are off again the next time.
        OpenTheBomb();
        HoldToArm(ResetLayout.HoldSeconds + 0.3);
        _player.WaitFor("Step 2 of 3", maxSeconds: 2);
        SlideTheFuse(0.5f);
        _player.Expect("Step 2 of 3");
        SlideTheFuse(1.2f);
        _player.WaitFor("Step 3 of 3", maxSeconds: 2);
        _player.Tap("Power");
        _player.Back();
        ExpectClosed(id);

        var played = Game.GameInstanceController!.TotalTimePlayed;
        OpenTheBomb();
        HoldToArm(ResetLayout.HoldSeconds + 0.3);
        _player.WaitFor("Step 2 of 3", maxSeconds: 2);
        SlideTheFuse(1.2f);
        _player.WaitFor("Step 3 of 3", maxSeconds: 2);
        var switches = ((TumblersDialogueWindow)Screen!._dialogueWindows[2])._toggles;
        Assert.All(switches, toggle => Assert.False(toggle.Pressed.CurrentValue));
        _player.Tap("Power");
        _player.Tap("Fuse");
        _player.Tap("Detonator");
        // A switch thrown back during the last two seconds no longer stops the bomb.
        _player.Tap("Fuse");
        _player.Wait(ResetLayout.SwitchesDelay - 0.5);
        Assert.Equal(id, GameId);

        _player.WaitUntil(() => Game.GameInstanceController?.GameInstanceId is { } now && now != id, "a new game", 10);
        _player.WaitForBase(inputFree: true);
        Assert.Null(Screen);
        Assert.Equal(Gold + 2 * MoneyBalance.StartGold, Game.GoldController.GoldLeft);
        Assert.InRange(Game.GameInstanceController!.TotalTimePlayed, played, played + TimeSpan.FromMinutes(1));
        var carried = Game.CardsController.GetCard(card.ID);
        Assert.Equal(
            (shards, level),
            (carried.LevelData.TotalShards.CurrentValue, carried.LevelData.Level.CurrentValue)
        );
        Assert.Equal(App.Time.Date, Game.FreeStoreCard.LastFreeCardTaken);
        Assert.False(Game.CurrentCenter!.Storeroom!.IsBuilt);
        Assert.Equal(1, Game.GameInstanceController.SessionsCount);
    }
}
