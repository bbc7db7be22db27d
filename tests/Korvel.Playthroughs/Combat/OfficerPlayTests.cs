/*
 * Plays the running game through a Player to check what unlocking an officer does, both at once
 * and after a relaunch. One test follows the quartermaster's effect on the income bonus, the other
 * the analyst's figure in the base. Each waits until the game cycle is ready to save, unlocks
 * through the ManagersController, relaunches and looks again. Controllers and activators are
 * looked up anew after the relaunch, since those held before it belong to the earlier run.
 */
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Playtest.Driving;
using Korvel.Services.Registry;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Combat;

/// <summary>An officer unlocked in the running game keeps his bonus for the rest of it, a relaunch too.</summary>
public sealed class OfficerPlayTests
{
    /// <summary>
    /// Asks the registry on each call instead of keeping the controller, so a reading after a
    /// relaunch comes from the services registered by then.
    /// </summary>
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
        // Taken before the unlock, so that the checks below measure a gain and do not depend on
        // other income effects: a total of 5 here must read 15 afterwards.
        var before = IncomeBonus();

        officers.UnlockManager(ManagerType.Quartermaster);

        Assert.True(officers.GetStatus(ManagerType.Quartermaster).CurrentValue);
        Assert.Equal(before + 10, IncomeBonus(), 0.01);
        // With one officer of the two unlocked the answer must still be false.
        Assert.False(officers.IsAllManagersUnlocked([ManagerType.Quartermaster, ManagerType.Analyst]));
        Assert.Contains(officers.GetManagerConfigsWithEffect<RegularIncomeIncreaseEffectConfig>(), config =>
            config.managerType == ManagerType.Quartermaster
        );

        player.Wait(1);
        player.Relaunch();
        player.WaitUntil(() => App.HasGameCycleController && App.GameCycleController.ShouldSave(), "the game", 30);
        officers = Game.GameInstanceController!.ManagersController;
        Assert.True(officers.IsManagerUnlocked(ManagerType.Quartermaster));
        // Still exactly 10 over the first reading: a bonus lost in the relaunch would give 0 more,
        // one applied twice 20.
        Assert.Equal(before + 10, IncomeBonus(), 0.01);
    }

    /// <summary>
    /// Searches inactive objects as well, and Single throws unless exactly one activator in the
    /// stage has the type.
    /// </summary>
    private static GenericManagerActivator Place(ManagerType type) =>
        Stage
            .FindAll<GenericManagerActivator>(includeInactive: true)
            .Single(activator => activator.managerType == type);

    [Fact]
    public void An_officer_unlocked_while_the_base_runs_appears_at_his_place_and_strolls_about_it_and_is_back_after_a_relaunch()
    {
        using var player = new Player();
        player.WaitUntil(
            () => App.HasGameCycleController && App.GameCycleController.ShouldSave() && Game.CurrentCenter is not null,
            "the game",
            30
        );
        player.Wait(1);
        var officers = Game.GameInstanceController!.ManagersController;
        var analyst = Place(ManagerType.Analyst);
        var colonel = Place(ManagerType.Colonel);
        Assert.Null(analyst.Agent);

        var purchased = 0;
        // The listener goes on before the unlock, so that the purchase event is counted from the
        // first call.
        analyst.onPurchased.AddListener(() => purchased++);
        officers.UnlockManager(ManagerType.Analyst);
        player.WaitUntil(() => analyst.Agent is not null, "the analyst's figure", 5);
        Assert.Equal(1, purchased);

        var figure = analyst.Agent!;
        Assert.Equal(Korvel.Agents.Model.AgentType.None, figure.AgentType);
        Assert.Null(colonel.Agent);
        var post = analyst.hangAroundBehaviour.decorFacilities[0].Transform.Position;
        Assert.True(Vector3.Distance(post, figure.Transform.Position) < 2, "The figure starts away from his post.");
        var positions = new List<Vector3>();
        // Forty positions are sampled, one after each wait. All must stay within 8 of the post,
        // and at least one must be farther than 3 from it.
        for (var i = 0; i < 40; i++)
        {
            player.Wait(1);
            positions.Add(figure.Transform.Position);
        }
        // He keeps to his two spots by the office door, and goes between them.
        Assert.All(positions, at => Assert.True(Vector3.Distance(post, at) < 8, $"The analyst wandered off to {at}."));
        // Without this check a figure that never moved would pass the one above.
        Assert.Contains(positions, at => Vector3.Distance(post, at) > 3);
        Assert.NotNull(figure.AnimationDriver);

        player.Relaunch();
        player.WaitUntil(
            () => App.HasGameCycleController && App.GameCycleController.ShouldSave() && Game.CurrentCenter is not null,
            "the game",
            30
        );
        // Place runs again on every poll, because the activator found earlier is from before the
        // relaunch.
        player.WaitUntil(() => Place(ManagerType.Analyst).Agent is not null, "the analyst's figure again", 5);
        Assert.Null(Place(ManagerType.Colonel).Agent);
    }
}
