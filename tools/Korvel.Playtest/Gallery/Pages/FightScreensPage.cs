using Korvel.Combat.Attacks;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// An attack on the first base in a new game, as the HUD shows it: the alert counting down, the fight with its warnings
/// and alarm, and the result screen after it, on its summary and on the sergeants' tab.
/// </summary>
internal sealed class FightScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        var center = Center;
        var combat = center.CombatController!;
        combat.FinishedMissions.Value = 2;
        var post = center.SentinelPost!;
        post.TryStartConstruction(engineersCount: 1);
        post.ForceCompleteConstruction();
        game.Until(() => center.StaffController.SentinelGuild!.IsActive, "the sentinels", 10);

        game.Until(() => combat.ShowCombatAlert.CurrentValue, "the alert", 9 * 60);
        studio.Advance(1.5);
        studio.Save("alert");
        game.Tap("CombatAlert");
        studio.Advance(0.5);
        game.Tap("Agree");

        game.Until(() => combat.IsCombatInActivePhase.Value, "the fight", 3 * 60);
        studio.Advance(1);
        studio.Save("under-attack");
        studio.Advance(6);
        studio.Save("fight");

        game.Until(() => combat.CombatInstance?.State.CurrentValue == CombatState.Finished, "the fight's end", 1800);
        studio.Advance(1);
        studio.Save("result");
        game.Tap("Sergeants");
        studio.Advance(0.3);
        studio.Save("result-sergeants");
        game.Tap("Close");
        studio.Advance(0.5);
        studio.Save("after");
    }
}
