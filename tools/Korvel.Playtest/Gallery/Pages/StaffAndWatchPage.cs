using Korvel.Agents.Model;
using Korvel.Desktop.Startup;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The staff screen and the watch panel's paid extras in the running first base: the guilds with cash to hire, a
/// sergeant offered a boost and then boosted, a cook short of gold, and a recruit with his rank, needs and contract,
/// before and after it is signed, and his weapon's card.
/// </summary>
internal sealed class StaffAndWatchPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        GameLauncher.Boot();
        Until(
            studio,
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && !App.InputController.IsRestricted
                && Game.CurrentCenter is { CenterTimeController.IsActive: true, StaffController.IsActive: true },
            "the first base to run",
            30
        );
        var center = Game.CurrentCenter!;
        center.MoneyController.AddMoney(2000);
        var screens = UiManager.Instance!;

        Tap(studio, "Staff");
        studio.Save("staff");
        screens.HideUiElement(UiElementType.StaffScreen);
        studio.Advance(0.5);

        var observing = center.ObservingModeController;
        var sergeant = center.StaffController.SergeantsGuild!.Agents.OfType<BaseAgentController>().First();
        observing.OnObservingRequestedFor(sergeant);
        studio.Advance(2);
        studio.Save("sergeant");
        Tap(studio, "BuyBoost");
        studio.Advance(1);
        studio.Save("sergeant-boosted");

        var gold = Game.GoldController;
        gold.SpendGold(gold.GoldLeft, Korvel.Economy.Gold.GoldSink.Unknown);
        var cook = center.StaffController.CooksGuild!.Agents.OfType<BaseAgentController>().First();
        observing.OnObservingRequestedFor(cook);
        studio.Advance(2);
        studio.Save("cook-short-of-gold");
        gold.AddGold(50, realMoney: false);

        Until(studio, () => Settled().Count >= 1, "a recruit to settle in", 900);
        var recruit = Settled()[0];
        recruit.DeserterController!.SetUnrest(1);
        observing.OnObservingRequestedFor(recruit);
        studio.Advance(2);
        studio.Save("recruit");
        Tap(studio, "BuyContract");
        studio.Advance(1);
        studio.Save("recruit-contract");
        if (recruit.AttackerController?.Weapon is not null)
        {
            Tap(studio, "Weapon");
            studio.Save("recruit-weapon");
        }
        observing.SetObservableMode();
        studio.Advance(0.5);
    }

    private static List<RecruitController> Settled() =>
        [
            .. Game.CurrentCenter!.RecruitFellowship.Recruits.OfType<RecruitController>()
                .Where(recruit => recruit.IsSettled),
        ];

    private static void Until(Studio studio, Func<bool> condition, string what, double maxSeconds)
    {
        for (var waited = 0.0; !condition(); waited += 0.5)
        {
            if (waited > maxSeconds)
                throw new InvalidOperationException($"Gave up waiting for {what}.");
            studio.Advance(0.5);
        }
    }

    /// <summary>Taps what a player would, through the real pointer, and lets the screen settle.</summary>
    private static void Tap(Studio studio, string target)
    {
        var point = Driving.Sight.Find(target) ?? throw new InvalidOperationException($"No '{target}' to tap.");
        PointerInput.MoveTo(point);
        PointerInput.Press();
        studio.Advance(1.0 / EngineLoop.FramesPerSecond);
        PointerInput.Release();
        studio.Advance(0.6);
    }
}
