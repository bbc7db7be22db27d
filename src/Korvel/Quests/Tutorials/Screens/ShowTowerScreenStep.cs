using Korvel.Bases.Modules;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Tutorials;

/// <summary>Opens the screen of a defence tower as it stands: to build, under construction, or built.</summary>
public sealed class ShowTowerScreenStep : ScreenCommandStep
{
    public int towerIndex;

    protected override UiCommand? Command()
    {
        if (Game.CurrentCenter?.DefenseTowerControllers is not { } towers || towerIndex >= towers.Count)
            return null;
        var tower = towers[towerIndex];
        var type = tower.CurrentState switch
        {
            ModuleState.Built => UiElementType.ModuleScreen_Built,
            ModuleState.Available => UiElementType.ModuleScreen_Available,
            _ => UiElementType.ModuleScreen_Constructing,
        };
        return UiCommand.FromType(type, tower).Force();
    }
}
