using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs;

internal static class FirstBase
{
    /// <summary>Waits until the game has loaded the first base, can save it and runs its clock.</summary>
    /// <param name="withStaff">Waits for the staff to be at work too.</param>
    /// <param name="inputFree">Waits for the player's input to be let through too (no loading or fading holds it).</param>
    public static void WaitForBase(
        this Player player,
        bool withStaff = true,
        bool inputFree = false,
        double maxSeconds = 30
    ) =>
        player.WaitUntil(
            () =>
                App.HasGameCycleController
                && App.GameCycleController.ShouldSave()
                && (!inputFree || !App.InputController.IsRestricted)
                && Game.CurrentCenter is { CenterTimeController.IsActive: true } center
                && (!withStaff || center is { StaffController.IsActive: true }),
            withStaff ? "the first base to run with its staff" : "the first base to run",
            maxSeconds
        );
}
