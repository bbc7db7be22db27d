using Korvel.Agents.Stats;
using Korvel.Combat.Missions;
using Korvel.Shell.Holders;

namespace Korvel.Combat.MissionMaps;

/// <summary>One mission of a loaded map: its authored settings joined to its saved status.</summary>
public sealed class Mission(MissionSettings settings, MissionStatus status, MissionMapController missionMapController)
{
    private readonly MissionSettings _settings = settings;
    private readonly MissionMapController _missionMapController = missionMapController;

    public MissionStatus Status { get; } = status;

    public MissionSettings Settings => _settings;

    public bool IsRewardTaken => Status.IsRewardTaken;

    public MissionReward MissionReward => _settings.MissionReward;

    public bool IsSpecial => _settings.IsSpecial;

    public bool IsFinished => Status.IsFinished;

    public Stat Stat => _settings.MissionGoal.Stat;

    /// <summary>Adds a party's points, capped at the goal; a finished mission takes nothing more.</summary>
    public void AddProgress(float progress)
    {
        if (IsFinished)
            return;
        Status.Progress.Value = Math.Min(Status.Progress.Value + progress, Status.Goal);
        if (IsFinished)
            _missionMapController.OnMissionFinished(this);
        _missionMapController.LogProgress(this);
    }

    /// <summary>Marks the mission done and paid without paying it, adding only its income.</summary>
    public void ForceFinishMissionWithoutReward()
    {
        if (IsRewardTaken)
            return;
        Status.Progress.Value = Status.Goal;
        if (MissionReward.Income != 0)
            _missionMapController.AddMissionIncome(MissionReward.Income);
        _missionMapController.CountFinishSilently();
        Status.IsRewardTaken = true;
    }

    public void OnRewardTaken()
    {
        Status.IsRewardTaken = true;
        App.MessageBroker.Publish(new Korvel.Combat.Messages.MissionRewardTakenMessage(MissionReward));
        _missionMapController.LogRewardTaken(this);
    }

    /// <summary>The base's name and the hex, as analytics know the mission: "Center1_3_-2".</summary>
    public string GetMissionId() =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "{0}_{1}_{2}",
            _missionMapController.CenterType,
            Status.Position.X,
            Status.Position.Y
        );
}
