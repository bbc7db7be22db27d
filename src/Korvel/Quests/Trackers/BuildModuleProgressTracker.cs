using System.Globalization;
using Korvel.Bases.Modules;
using Korvel.Core.Blueprints;
using Korvel.Engine.Storage;
using Korvel.Screens.Hud;
using Korvel.Services.Assets;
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
        var modules = Game.CurrentCenter?.InnerModules(includeChildren: true).ToList() ?? [];
        var own = RoomOwnBlueprint(_moduleConfigID);
        _moduleController = modules.FirstOrDefault(module => module.Entity.BlueprintId == _moduleConfigID)
            ?? modules.FirstOrDefault(module => module.Entity.BlueprintId == own);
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

    /// <summary>
    /// The room's own blueprint when the id names a base's priced copy of it ("room@base"); a base saved before it had
    /// prices of its own still stands on the rooms' own blueprints, and its room quests must find them there.
    /// </summary>
    public static int RoomOwnBlueprint(int blueprintId) =>
        AssetSystem.GetObject<EntityBuilder>(blueprintId)?.Name is { } name && name.IndexOf('@') is > 0 and var at
            ? AssetSystem.Hash(name[..at])
            : blueprintId;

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
