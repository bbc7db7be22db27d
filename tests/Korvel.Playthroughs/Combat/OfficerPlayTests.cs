using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Playtest.Driving;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Combat;

/// <summary>An officer unlocked in the running game keeps his bonus for the rest of it, a relaunch too.</summary>
public sealed class OfficerPlayTests
{
    private static float IncomeBonus() =>
        ServicesRegistry.Get<IActiveEffectsController>()!.GetEffect<RegularIncomeIncreasePercent>().Value.Total;

    [Fact]
    public void An_unlocked_quartermaster_raises_the_income_from_then_on_and_again_after_a_relaunch()
    {
        using var player = new Player();
        player.WaitUntil(() => App.HasGameCycleController && App.GameCycleController.ShouldSave(), "the game", 30);
        var officers = Game.GameInstanceController!.ManagersController;
        Assert.False(officers.IsManagerUnlocked(ManagerType.Quartermaster));
        Assert.False(officers.GetStatus(ManagerType.Quartermaster).CurrentValue);
        var before = IncomeBonus();

        officers.UnlockManager(ManagerType.Quartermaster);

        Assert.True(officers.GetStatus(ManagerType.Quartermaster).CurrentValue);
        Assert.Equal(before + 10, IncomeBonus(), 0.01);
        Assert.False(officers.IsAllManagersUnlocked([ManagerType.Quartermaster, ManagerType.Analyst]));
        Assert.Contains(officers.GetManagerConfigsWithEffect<RegularIncomeIncreaseEffectConfig>(), config =>
            config.managerType == ManagerType.Quartermaster
        );

        player.Wait(1);
        player.Relaunch();
        player.WaitUntil(() => App.HasGameCycleController && App.GameCycleController.ShouldSave(), "the game", 30);
        officers = Game.GameInstanceController!.ManagersController;
        Assert.True(officers.IsManagerUnlocked(ManagerType.Quartermaster));
        Assert.Equal(before + 10, IncomeBonus(), 0.01);
    }
}
