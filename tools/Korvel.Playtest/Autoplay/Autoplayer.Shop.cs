using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Engine.Pointers;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Staff;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// Cash spent on the base's screens, as a player spends it: a facility set up or raised by its card and the upgrade
/// button on its room's panel, and staff hired by the hire button of their guild on the staff screen.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>A purchase that loads what it adds is waited for this long.</summary>
    private const double PurchaseSettles = 5;

    /// <summary>A facility whose room or button the screens did not give is tried again this much later.</summary>
    private static readonly TimeSpan PurchaseRetry = TimeSpan.FromMinutes(2);

    private readonly Dictionary<object, TimeSpan> _purchasesOutOfReach = [];

    /// <summary>How many drags along a list the bot tries to bring a control into view, a third of the list each.</summary>
    private const int MostListDrags = 16;

    /// <summary>The room tapped in the world, the facility's card on its panel, and the upgrade button under it.</summary>
    private bool UpgradeByTaps(ModuleController module, IFacility facility)
    {
        var tier = facility.CurrentTier;
        var built = facility.IsBuilt;
        return Purchase(
            facility,
            $"{facility.FacilityType} in {module.ModuleName}",
            () =>
            {
                var screen = TapRoom<FacilitiesModuleScreen>(module);
                if (screen.Module != module)
                    throw new PlaytestFailure(
                        $"A tap on {module.ModuleName} opened {screen.Module?.ModuleName}'s panel."
                    );
                var card = screen.facilitiesContainerPanel?.Panels.FirstOrDefault(panel => panel.Facility == facility)
                    ?? throw new PlaytestFailure(
                        $"{module.ModuleName}'s panel shows no card of {facility.FacilityType}."
                    );
                TapControl(card.SceneObject, $"{facility.FacilityType}'s card");
                player.Wait(0.3);
                var description = screen.facilityDescriptionPanel;
                if (description?.SelectedFacility != facility)
                    throw new PlaytestFailure(
                        $"A tap on {facility.FacilityType}'s card chose {description?.SelectedFacility?.FacilityType}."
                    );
                var button = description.upgradeButton
                    ?? throw new PlaytestFailure($"{facility.FacilityType}'s card has no upgrade button.");
                Snap?.Invoke("facility-upgrade");
                TapControl(button.SceneObject, $"{facility.FacilityType}'s upgrade button");
            },
            () => facility.CurrentTier != tier || facility.IsBuilt != built
        );
    }

    /// <summary>"Staff" on the HUD, and the hire button of the guild's row on the staff screen.</summary>
    private bool HireByTaps(GuildController guild)
    {
        var staff = guild.TotalStaffCount;
        return Purchase(
            guild,
            $"a {guild.AgentType}",
            () =>
            {
                player.Tap(player.Locate("Staff"));
                for (var waited = 0; waited < 6 && UiManager.Instance?.IsShowing<StaffScreen>() != true; waited++)
                    player.Wait(0.5);
                var screen = UiManager.Instance?.GetActiveUiElement<StaffScreen>()
                    ?? throw new PlaytestFailure("\"Staff\" opened no staff screen.");
                player.Wait(0.5);
                var row = screen.GuildPanels.FirstOrDefault(panel =>
                    panel.Guild == guild && panel.SceneObject.ActiveSelf
                ) ?? throw new PlaytestFailure($"The staff screen shows no row of the {guild.AgentType} guild.");
                Snap?.Invoke("staff-hire");
                TapControl(row.hireButton.SceneObject, $"the {guild.AgentType} guild's hire button");
            },
            () => guild.TotalStaffCount > staff
        );
    }

    /// <summary>
    /// A purchase by taps: true once <paramref name="done"/> holds. When the screens did not give it, it is noted and
    /// left a while; a screen that came up over the way is seen to first.
    /// </summary>
    private bool Purchase(object what, string name, Action taps, Func<bool> done)
    {
        try
        {
            taps();
            for (var waited = 0.0; waited < PurchaseSettles && !done(); waited += 0.25)
                player.Wait(0.25);
            if (!done())
                throw new PlaytestFailure($"The taps for {name} bought nothing: {string.Join(" | ", player.Texts)}");
            _purchasesOutOfReach.Remove(what);
            CloseSummaries();
            return true;
        }
        catch (PlaytestFailure failure) when (Interrupted())
        {
            Note(MomentKind.Note, $"the purchase of {name} waits: {failure.Message}");
            CloseSummaries();
            return false;
        }
        catch (PlaytestFailure failure)
        {
            if (!_purchasesOutOfReach.ContainsKey(what))
                timeline.Here?.OutOfReach.Add($"{name}: {failure.Message}");
            _purchasesOutOfReach[what] = Played + PurchaseRetry;
            Note(MomentKind.Note, $"the purchase failed: {failure.Message}");
            CloseSummaries();
            return false;
        }
    }

    private bool OutOfReachNow(object what) => Played < _purchasesOutOfReach.GetValueOrDefault(what);

    /// <summary>
    /// Taps a control once a tap lands on it with nothing over it, dragging the list it lies in to bring it into view.
    /// </summary>
    private void TapControl(SceneObject target, string what)
    {
        for (var drag = 0; drag <= MostListDrags; drag++)
        {
            var point = UiQuery.ScreenCenter(target);
            if (
                target.ActiveInHierarchy
                && IsOnScreen(point)
                && PointerSystem.HitTest(point) is { } hit
                && IsPartOf(hit, target)
                && PointerSystem.Allows(hit)
            )
            {
                player.Tap(point);
                return;
            }
            if (!target.ActiveInHierarchy || target.GetInParent<ScrollView>() is not { } list)
                break;
            // The list under the finger moves with it: a drag from its middle toward the control brings it in.
            var view = list.ViewRect.ScreenRect;
            var step = view.Center - point;
            step = new Vector2(
                list.Horizontal ? Math.Clamp(step.X, -view.Width / 3, view.Width / 3) : 0,
                list.Vertical ? Math.Clamp(step.Y, -view.Height / 3, view.Height / 3) : 0
            );
            if (step.Length() < 2)
                break;
            player.Drag(view.Center, view.Center + step, seconds: 0.5);
            player.Wait(0.5);
        }
        throw new PlaytestFailure($"{what} lies where no tap reaches it: {string.Join(" | ", player.Texts)}");
    }
}
