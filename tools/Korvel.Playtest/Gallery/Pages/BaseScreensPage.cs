using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;
using static Korvel.Playtest.Gallery.InTheBase;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The HUD and the screens that run the first base, in a new game, each opened as the player opens it: a plot's
/// construction before and after Build, the rooms' facilities, the tile form of a room's screen, the training ground's
/// drills, the hangar's return for gold, the cash explained, the settings and the recruits' day.
/// </summary>
internal sealed class BaseScreensPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var game = Boot(studio);
        var screens = UiManager.Instance!;
        studio.Advance(1);
        studio.Save("hud");

        var center = Center;
        center.HangarController!.ForceBuild();
        game.Until(() => center.RecruitFellowship.Recruits.Count > 0, "the first recruits to arrive", 600);
        // The first recruits come with the lessons; the notice is the one the day's bus brings to the gate.
        Korvel.Shell.Holders.Game.MessageBroker!.Publish(new Korvel.Combat.Messages.NewRecruitsArrivedMessage());
        studio.Advance(1);
        studio.Save("hud-notice");

        var storeroom = center.Storeroom!;
        SetCash(storeroom.ConstructionCost + 500);
        game.TapRoom(storeroom);
        studio.Save("construction");
        game.Tap("Build");
        studio.Advance(1);
        studio.Save("constructing");
        game.Tap("Close");

        game.TapRoom(center.SectorController!.TrainingModuleController);
        studio.Save("construction-ground");
        game.Tap("Close");

        game.TapRoom(center.Headquarters!);
        studio.Save("headquarters");
        game.Tap("Close");
        game.TapRoom(center.Energy!);
        studio.Save("energy");
        game.Tap("Close");

        // Nothing registers the tile form: it is placed beside the registered screens and shown by hand.
        game.TapRoom(center.Headquarters!);
        var registered = screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        registered.Hide();
        studio.Advance(1);
        var tiles = Korvel.Content.Screens.Hud.ModuleBuiltLayout.Build();
        tiles.SceneObject.Transform.SetParent(registered.SceneObject.Transform.Parent!, keepWorldPose: false);
        tiles.SceneObject.Spawn();
        tiles.Show(center.Headquarters!);
        studio.Advance(1);
        studio.Save("tiles");
        tiles.Hide();
        studio.Advance(1);

        var ground = center.SectorController!.TrainingModuleController;
        ground.ForceBuild();
        studio.Advance(1);
        var drill = ground.TrainingFacilities[0];
        if (!drill.IsBuilt)
        {
            SetCash(drill.NextTierCost);
            drill.Upgrade(force: false).GetAwaiter().GetResult();
        }
        game.TapRoom(ground);
        studio.Save("training-ground");
        game.Tap(drill.IsActivated ? "Stop drills" : "Assign a sergeant");
        studio.Advance(0.5);
        studio.Save("training-ground-switched");
        game.Tap("Close");

        var hangar = center.HangarController;
        var transport = hangar.GetTransportFacility(0);
        game.Until(() => transport.CurrentTierBehaviour is not null, "the first vehicle in its bay", 5);
        game.TapRoom(hangar);
        var facilities = (FacilitiesModuleScreen)screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)!;
        facilities.Select(hangar.Facilities.ToList().IndexOf(transport), true);
        hangar.SendToMission(transport, []);
        studio.Advance(1.5);
        studio.Save("hangar");
        game.Tap("Close");

        var tower = center.DefenseTowerControllers[0];
        SetCash(tower.ConstructionCost);
        tower.TryStartConstruction(engineersCount: 1);
        tower.ForceCompleteConstruction();
        game.Until(() => tower.IsTowerAlive.CurrentValue, "the tower", 10);
        tower.TowerStatus.GetDamage((int)tower.MaxHealth);
        game.TapRoom(tower);
        studio.Save("tower-repair");
        game.Tap("Close");

        // A full safe that can still grow: the shortcut pulses, and opens the headquarters.
        var cash = center.MoneyController.Money.CurrentValue;
        SetCash(center.MoneyController.MaxMoney.CurrentValue);
        studio.Advance(2);
        studio.Save("hud-safe-full");
        game.Tap("SafeButton");
        studio.Save("safe-shortcut");
        game.Tap("Close");
        SetCash(cash);

        game.Tap("Finances");
        studio.Advance(0.5);
        studio.Save("finances");
        game.Tap("Close");

        game.Tap("SettingsButton");
        studio.Advance(0.5);
        studio.Save("settings");
        game.Tap("Close");

        game.Tap("SchedulePhase");
        studio.Advance(0.5);
        studio.Save("schedule");
        game.Tap("Close");
        studio.Advance(0.5);
        studio.Save("hud-again");
        game.Tap("ObserveButton");
        studio.Save("hud-not-watching");
        game.Tap("ObserveButton");

        // With both income officers serving, the cash's explanation shows what they add.
        var officers = Korvel.Shell.Holders.Game.GameInstanceController!.ManagersController;
        officers.UnlockManager(Korvel.Combat.Officers.ManagerType.Quartermaster);
        officers.UnlockManager(Korvel.Combat.Officers.ManagerType.HighRankedGeneral);
        game.Tap("Finances");
        studio.Advance(0.5);
        studio.Save("finances-officers");
        game.Tap("Close");
    }
}
