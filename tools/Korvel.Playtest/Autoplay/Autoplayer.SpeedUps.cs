using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using TransportStatus = Korvel.Bases.Modules.TransportStatus;

namespace Korvel.Playtest.Autoplay;

/// <summary>
/// Gold on a wait that holds the base back, as a player spends it: a vehicle that a ready party or the move to the next
/// base waits for is brought home ("Return now", or "Repair now" while it is mended), and a room being built is
/// finished ("Finish now"). Each by a tap on the room in the world and the button on its panel. A share of the gold the
/// base has brought goes on them, so that gold has a use while it is saved for a card slot; leaving a base, the gold
/// that no slot waits for may go too.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>How often the bot looks for a wait worth its gold.</summary>
    private static readonly TimeSpan SpeedUpEvery = TimeSpan.FromMinutes(1);

    /// <summary>The share of the gold earned in a base that its speed-ups may take.</summary>
    private const float SpeedUpShare = 0.35f;

    /// <summary>A construction this near its end is waited out.</summary>
    private const int CheapestFinish = 3;

    private TimeSpan _nextSpeedUp = TimeSpan.FromMinutes(1);

    private void SpeedUp()
    {
        if (Played < _nextSpeedUp || Game.Tutorial?.IsAnyScenarioActive() == true)
            return;
        if (UiManager.Instance?.ActiveElements.Any(IsOverTheBase) == true)
            return;
        _nextSpeedUp = Played + SpeedUpEvery;
        var here = timeline.Here;
        var budget = here is null ? 0 : (int)(here.GoldEarned * SpeedUpShare) - here.SpeedUpGold;
        if (Leaving)
            budget = Math.Max(budget, SpareGold);
        budget = Math.Min(budget, Gold - CrateReserve);
        try
        {
            if (VehicleWaitedFor() is { } transport && transport.CalculateSpeedUpCost() <= budget)
                ReturnNow(transport);
            else if (
                Center
                    .InnerModules(includeChildren: true)
                    .Where(module => module.CurrentState == ModuleState.Constructing)
                    .Select(module => (Module: module, Price: module.SpeedUpCost()))
                    .Where(site => site.Price >= CheapestFinish && site.Price <= budget)
                    .OrderBy(site => site.Price)
                    .FirstOrDefault() is
                { Module: { } site }
            )
                FinishNow(site);
        }
        catch (PlaytestFailure failure) when (Interrupted())
        {
            Note(MomentKind.Note, $"a speed-up waits: {failure.Message}");
            CloseSummaries();
        }
        catch (PlaytestFailure failure)
        {
            Note(MomentKind.Note, $"a speed-up failed: {failure.Message}");
            timeline.Here?.SpeedUpsFailed.Add(failure.Message);
            CloseSummaries();
        }
    }

    /// <summary>
    /// The vehicle that keeps the base waiting: the first one, while the party for the next base waits for it, or one
    /// away while no vehicle is home and a party stands ready for an open mission.
    /// </summary>
    private TransportFacility? VehicleWaitedFor()
    {
        if (Center.HangarController is not { IsBuilt: true } hangar || Center.MissionMapController is not { } map)
            return null;
        var vehicles = hangar.BuiltTransport.ToList();
        if (Leaving)
            return !_partySent && vehicles.FirstOrDefault() is { } first && first.CanBeSpeedUp() ? first : null;
        var home = vehicles.Any(vehicle =>
            vehicle.TransportStatus.Value is TransportStatus.Empty or TransportStatus.ReadyForMission
        );
        if (home || !OpenMissions(map).Any() || Eligible().Except(KeptForTheNextBase(map, hangar)).Count() == 0)
            return null;
        return vehicles.Where(vehicle => vehicle.CanBeSpeedUp()).MinBy(vehicle => vehicle.CalculateSpeedUpCost());
    }

    /// <summary>The hangar tapped in the world, the vehicle's card on its screen, and the gold button under it.</summary>
    private void ReturnNow(TransportFacility transport)
    {
        var hangar = Center.HangarController!;
        var status = transport.TransportStatus.Value;
        var button = status == TransportStatus.Repairing ? "Repair now" : "Return now";
        var before = Gold;
        var screen = TapRoom<FacilitiesModuleScreen>(hangar);
        if (screen.Module != hangar)
            throw new PlaytestFailure($"A tap on the hangar opened {screen.Module?.ModuleName}'s screen.");
        var number = hangar.BuiltTransport.ToList().IndexOf(transport) + 1;
        var card = screen.facilitiesContainerPanel?.Panels.FirstOrDefault(panel => panel.Facility == transport)
            ?? throw new PlaytestFailure($"The hangar's screen shows no card for vehicle {number}.");
        player.Tap(UiQuery.ScreenCenter(card.SceneObject));
        player.Wait(0.5);
        if (transport.TransportStatus.Value != status)
        {
            // It came home, or out of the repair shop, while the bot was on its way to it.
            CloseSummaries();
            return;
        }
        if (Sight.Find(button) is not { } point)
        {
            var chosen = screen.facilityDescriptionPanel?.SelectedFacility;
            throw new PlaytestFailure(
                $"Vehicle {number}'s card shows no \"{button}\" ({(chosen == transport ? "the card is chosen" : $"{chosen?.FacilityType} is chosen")}): {string.Join(" | ", player.Texts)}"
            );
        }
        Snap?.Invoke("return-now");
        player.Tap(point);
        player.Wait(0.5);
        if (transport.TransportStatus.Value == status || Gold == before)
            throw new PlaytestFailure($"\"{button}\" left vehicle {number} {status} and took no gold.");
        SpentOnSpeedUp($"\"{button}\" for vehicle {number}", before - Gold);
        CloseSummaries();
    }

    /// <summary>The site tapped in the world, and the gold button of its screen.</summary>
    private void FinishNow(ModuleController module)
    {
        var before = Gold;
        var screen = TapRoom<ModuleConstructionScreen>(module);
        if (screen.Module != module)
            throw new PlaytestFailure($"A tap on {module.ModuleName} opened {screen.Module?.ModuleName}'s screen.");
        if (Sight.Find("Finish now") is not { } point)
            throw new PlaytestFailure(
                $"{module.ModuleName}'s screen shows no \"Finish now\": {string.Join(" | ", player.Texts)}"
            );
        Snap?.Invoke("finish-now");
        player.Tap(point);
        player.Wait(0.5);
        if (module.CurrentState == ModuleState.Constructing || Gold == before)
            throw new PlaytestFailure($"\"Finish now\" left {module.ModuleName} under construction.");
        SpentOnSpeedUp($"\"Finish now\" for {module.ModuleName}", before - Gold);
        CloseSummaries();
    }

    private void SpentOnSpeedUp(string what, int gold)
    {
        Note(MomentKind.Bought, $"{what} for {gold} gold");
        if (timeline.Here is { } here)
        {
            here.SpeedUps++;
            here.SpeedUpGold += gold;
        }
        Progressed();
    }
}
