using Korvel.Bases.Centers;
using Korvel.Content.Balance;
using Korvel.Content.Shell.Patches;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using Korvel.Shell.Holders;
using Korvel.Shell.Patches;
using Korvel.Shell.States;
using static Korvel.Playthroughs.Playing.Newcomer;

namespace Korvel.Playthroughs.Playing;

/// <summary>
/// Saves in the layout of 0.6.0, the oldest that is carried over, and of 0.5.99, which is not. Both are the kept first
/// day written again in that layout, as the soft launch stored it: coarse gold (140, kept as 28), the player standing in
/// the outpost, the first base's four missions as entities of their own (two finished) instead of its map, a scenario
/// without steps in the outpost and in the first base, no tutorial marked as seen, and no event or third base.
/// </summary>
public sealed class OlderSavePlayTests : IDisposable
{
    private const int SavedGold = 140;

    private readonly string _folder = Directory.CreateTempSubdirectory("korvel-older").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_soft_launch_save_is_patched_up_to_the_running_game_and_plays_on()
    {
        using var player = KeptSaves.Open("soft-launch", _folder);
        player.ContinueIntoTheBase();

        // The same game, in the first base and no longer in the outpost, which is gone.
        Assert.False(Current.IsLoadedFirstTime);
        Assert.True(Current.Storeroom!.IsBuilt);
        Assert.Equal(CenterType.Center1, Game.GameInstanceController!.CurrentCenterType);
        Assert.Null(Game.GetCenter(CenterType.Center0));
        // The third base, which the save did not know, is added locked.
        Assert.Equal(CenterStatus.Locked, Game.GetCenter(CenterType.Center3)?.CenterStatus);
        Assert.Equal(SavedGold, Game.GoldController.GoldLeft);
        // Two of four missions finished become half the way across the map.
        var map = Current.MissionMapController!;
        Assert.Equal(map.MaxPoints / 2, map.FinishedMissions.CurrentValue);
        Assert.Empty(Game.GameState.Center1.GetEntitiesByType(TypeAlias.MissionController));
        Assert.Empty(Game.GameState.Center0.GetEntitiesByType(TypeAlias.Scenario));
        Assert.All(TutorialTypeExtensions.NewGameOneShots().Concat(TutorialTypeExtensions.NextGenOneShots()), type =>
            Assert.True(TutorialHelper.IsTutorialCompleted(type), type.ToString())
        );

        // The towers patch, undone by the next one for saves this old, adds the first base's towers tutorial.
        var towers = new GameState();
        SavePatches.Config().patches.OfType<HotelV18Patch>().Single().PatchGameState(towers);
        Assert.Contains(towers.Center1.GetEntitiesByType(TypeAlias.Scenario), scenario =>
            scenario.GetStaticComponent<ScenarioStepsComponent>()?.info.Type == AuxiliaryTutorialType.v18_towers
        );

        // It plays on, and what it saves now loads again as it is.
        Assert.True(Current.MoneyController.TrySpendMoney(1000));
        var cash = Cash;
        player.Wait(2 * 30);
        Assert.True(Cash > cash, "Two game hours after the load paid nothing.");
        var id = Game.GameInstanceController.GameInstanceId;
        player.QuitByTaps();
        player.Relaunch(TimeSpan.FromMinutes(1));
        player.WaitFor("Continue", maxSeconds: 60);
        player.Wait(1);
        player.Tap("Continue");
        player.WaitForBase(inputFree: true);
        Assert.Equal(id, Game.GameInstanceController!.GameInstanceId);
        Assert.Equal(map.MaxPoints / 2, Current.MissionMapController!.FinishedMissions.CurrentValue);
        Assert.Null(Game.GetCenter(CenterType.Center0));
    }

    [Fact]
    public void A_save_from_before_the_soft_launch_is_wiped_into_a_new_game_that_keeps_its_gold_and_play_time()
    {
        using var player = KeptSaves.Open("before-soft-launch", _folder);
        player.WaitForBase(inputFree: true, maxSeconds: 60);

        Assert.True(Current.IsLoadedFirstTime);
        Assert.False(Current.Storeroom!.IsBuilt);
        Assert.Equal(SavedGold + MoneyBalance.StartGold, Game.GoldController.GoldLeft);
        Assert.True(
            Game.GameInstanceController!.TotalTimePlayed > TimeSpan.FromMinutes(5),
            $"Only {Game.GameInstanceController.TotalTimePlayed} of play was kept."
        );
    }
}
