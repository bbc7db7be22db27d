using Korvel.Combat.Attacks;
using Korvel.Desktop.Startup;
using Korvel.Economy.Money;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The first base, booted for real: the drills boost on the HUD and its screen, before and after a purchase; then an
/// attack, the gunship's button sliding in, its call screen, and the gunship over the base after the call.
/// </summary>
internal sealed class CallsForHelpPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        GameLauncher.Boot();
        Until(studio, () => Game.CurrentCenter is { BuffMechanic.IsActive: true, CenterTimeController.IsActive: true });
        // The first attack's own lesson would hold the taps that the page makes.
        BaseTutorials.SetAside();
        studio.Advance(2);
        studio.Save("hud");

        Tap(studio, "DrillsBoost");
        studio.Advance(0.5);
        studio.Save("drills");
        CurrentCenterMoney.Wallet.AddMoney(1000);
        Tap(studio, "BuyBoost");
        studio.Advance(1);
        studio.Save("drills-bought");
        Tap(studio, "Close");
        studio.Advance(0.5);

        var combat = Game.CurrentCenter!.CombatController!;
        combat.FinishedMissions.Value = 2;
        combat.TryStartCombat(forceStart: true);
        Until(studio, () => combat.IsCombatInActivePhase.Value);
        studio.Advance(1);
        studio.Save("gunship-button");
        Game.GoldController.AddGold(50, realMoney: false);
        Tap(studio, "Gunship");
        studio.Advance(0.5);
        studio.Save("gunship-call");
        Tap(studio, "CallSpecialForces");
        studio.Advance(3.5);
        studio.Save("gunship-flying");
    }

    private static void Until(Studio studio, Func<bool> condition)
    {
        for (var i = 0; !condition(); i++)
        {
            if (i > 240)
                throw new PlaytestFailure("The base did not come to the state the page pictures.");
            studio.Advance(0.5);
        }
    }

    private static void Tap(Studio studio, string target)
    {
        var point = Sight.Find(target) ?? throw new PlaytestFailure($"There is no '{target}' to tap.");
        PointerInput.MoveTo(point);
        PointerInput.Press();
        studio.Advance(1 / 30.0);
        PointerInput.Release();
        studio.Advance(1 / 30.0);
    }
}
