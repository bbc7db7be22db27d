using Korvel.Bases.Modules;
using Korvel.Combat.Missions;
using Korvel.Core.Bindings;
using Korvel.Core.Types;
using Korvel.Screens.Agents.Squads;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Ui.Displayables;
using Korvel.Ui.Handlers;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents.MissionList;

/// <summary>
/// The list of a base's missions, by group: each mission's goal in one recruit stat, its reward and where it stands.
/// The player forms a squad with a transport and recruits, sees how far it would carry the open mission, sends it,
/// and takes the rewards of finished missions.
/// </summary>
public sealed class MissionsScreen
    : UiElementsRoot,
        IChildClickHandler<Requester<MissionsInfo>>,
        IChildClickHandler<Requester<MissionSquad>>,
        IChildClickHandler<MissionRewardButtonClicker>,
        IChildClickHandler<SendToMissionButton>,
        IChildClickHandler<RefreshButton>
{
    public static readonly TransportFacilityToTransportInfoConverter ControllersToTransportsInfo = new();
    public static readonly MissionControllersToMissionsInfoConverter ControllersToMissionsInfo = new();

    private readonly ReactiveProperty<MissionsInfo?> _missionsInfo = new(null);
    private readonly ReactiveProperty<MissionSquad?> _missionSquad = new(null);
    private MissionsMechanic? _missionsMechanic;
    private HangarController? _hangarController;

    public override UiElementType UiElementType => UiElementType.MissionsScreen;

    public ReadOnlyReactiveProperty<MissionsInfo?> MissionsInfo => _missionsInfo;

    public ReadOnlyReactiveProperty<MissionSquad?> MissionSquad => _missionSquad;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        try
        {
            var center = Game.CurrentCenter ?? throw new InvalidOperationException("No base is loaded.");
            _missionsMechanic = MechanicOf(center);
            _hangarController = center.HangarController;
            var info = new MissionsInfo();
            info.SetMissionGroups(ControllersToMissionsInfo.Convert(_missionsMechanic?.Missions ?? []));
            _missionSquad.Value?.Dispose();
            var squad = new MissionSquad(center.RecruitFellowship.Recruits);
            _missionsInfo.Value = info;
            _missionSquad.Value = squad;
            SetupTransportsInfo();
            info.ActiveMission.TakeUntil(OnPurgeAsObservable())
                .Subscribe(squad, static (mission, squad) => squad.SetMissionInfo(mission));
        }
        catch (Exception error)
        {
            Log.Error($"{error.Message}\n{error.StackTrace}", this);
        }
    }

    protected override void HideSelf(TransitionMode mode) => _missionSquad.Value?.Reset();

    public void OnChildClick(Requester<MissionsInfo> child) => child.EstablishBinding(_missionsInfo);

    public void OnChildClick(Requester<MissionSquad> child) => child.EstablishBinding(_missionSquad);

    /// <summary>Pays the mission's reward, flies its currency to the HUD and shows the list and transports as they now stand.</summary>
    public void OnChildClick(MissionRewardButtonClicker child)
    {
        if (_missionsMechanic is null || child.MissionInfo is not { } mission)
            return;
        if (_missionsMechanic.GetReward(mission.ID) is { } currency)
            GameView.ShowMagnetEffects(child.Transform, currency);
        UpdateMissionInfos();
        // The refresh empties the squad's transports too; without them the picker would stay shut until the next.
        SetupTransportsInfo();
    }

    /// <summary>Sends the squad in the transport it chose; its index counts the built transports it was offered.</summary>
    public void OnChildClick(SendToMissionButton child)
    {
        if (_missionSquad.Value is not { } squad || _hangarController is not { } hangar)
            return;
        var index = squad.SelectedTransportIndex.CurrentValue;
        if (index < 0 || index >= hangar.BuiltTransport.Count)
            return;
        var transport = hangar.BuiltTransport[index];
        hangar.SendToMission(transport, squad.GetRecruits(squad.SelectedRecruits.CurrentValue));
        UpdateMissionInfos();
        SetupTransportsInfo();
    }

    public void OnChildClick(RefreshButton child)
    {
        UpdateMissionInfos();
        SetupTransportsInfo();
    }

    public void UpdateMissionInfos()
    {
        _missionSquad.Value?.Reset();
        if (_missionsInfo.Value is not { } info || _missionsMechanic is null)
            return;
        info.SetMissionGroups(ControllersToMissionsInfo.Convert(_missionsMechanic.Missions));
        info.SetActiveGroup(info.SelectedMissionGroup.CurrentValue);
    }

    public void SetupTransportsInfo()
    {
        if (_missionSquad.Value is { } squad && _hangarController is { } hangar)
            squad.SetAvailableTransports(ControllersToTransportsInfo.Convert(hangar.BuiltTransport));
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _missionSquad.Value?.Dispose();
        _missionSquad.Dispose();
        _missionsInfo.Dispose();
    }

    /// <summary>The mission list in the base's own dimension; a base with a map instead lists no missions.</summary>
    private static MissionsMechanic? MechanicOf(Korvel.Bases.Centers.CenterController center)
    {
        var dimension = DimensionsUtility.GetDimension(center.BoundedDimension);
        foreach (var entity in dimension.GetEntitiesByType(TypeAlias.MissionsMechanic))
            return EntityBindingsUtility.RequiredMainController<MissionsMechanic>(entity);
        return null;
    }
}

/// <summary>A mission's reward button; its press goes up to the missions screen.</summary>
public sealed class MissionRewardButtonClicker : ButtonClickHandler
{
    public MissionInfoRequester? _missionInfoRequester;

    public MissionInfo? MissionInfo => _missionInfoRequester?.Requested?.CurrentValue;

    protected override void OnClicked() => Korvel.Ui.Utilities.UiExtension.ChildClick(this);
}

/// <summary>Shows the missions as they now stand, with the transports back.</summary>
public sealed class RefreshButton : ButtonClickHandler
{
    protected override void OnClicked() => Korvel.Ui.Utilities.UiExtension.ChildClick(this);
}
