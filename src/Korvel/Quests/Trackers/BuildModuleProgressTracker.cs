using System.Globalization;
using Korvel.Bases.Modules;
using Korvel.Engine.Storage;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>One module of the base, by its blueprint, built.</summary>
public sealed class BuildModuleProgressTracker : QuestProgressTracker
{
    public int _moduleConfigID;
    private ModuleController? _moduleController;

    public override float RequiredAmount => 1;

    public override string NameInInspector() => "Построить модуль X";

    public override IEnumerable<object> GetParsableData() => [_moduleConfigID.ToString(CultureInfo.InvariantCulture)];

    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadInt(data, 0, ref _moduleConfigID);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() => [TokenHelper.ModuleName(_moduleConfigID)];

    public override void OnActivated()
    {
        base.OnActivated();
        _moduleController = Game
            .CurrentCenter?.InnerModules(includeChildren: true)
            .FirstOrDefault(module => module.Entity.BlueprintId == _moduleConfigID);
        if (_moduleController is null)
        {
            Log.Error("Specified module is missing in InnerModules");
            return;
        }
        AddSubscription(
            _moduleController.State.Subscribe(this, static (state, t) =>
                t.SetCurrent(state == ModuleState.Built ? 1 : 0)
            )
        );
    }

    public override void OnDeactivated()
    {
        base.OnDeactivated();
        _moduleController = null;
    }

    public override void FocusFocusPoint()
    {
        if (_moduleController is not null)
            UiManager.Instance?.ShowUiElement(
                UiElementType.ModuleScreen_Available,
                _moduleController,
                callback: QuestPointer.ShowBuild
            );
    }
}
