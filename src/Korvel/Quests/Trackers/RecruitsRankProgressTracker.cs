using Korvel.Combat.Messages;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Quests.Trackers;

/// <summary>
/// Recruits who reach a rank. A quest with nothing counted yet starts from the recruits at home who already hold it;
/// after that each rise to the rank counts once, as recruits rise one rank at a time.
/// </summary>
public sealed class RecruitsRankProgressTracker : QuestProgressTracker
{
    public int _requiredRank = 1;
    public int _amount = 1;

    public override float RequiredAmount => _amount;

    public override string NameInInspector() => "Прокачать X рекрутов до Y уровня";

    public override IEnumerable<object> GetParsableData() =>
        [TrackerData.Text(_requiredRank), TrackerData.Text(_amount)];

    public override void SetParsableData(object[] data)
    {
        TrackerData.ReadInt(data, 0, ref _requiredRank);
        TrackerData.ReadInt(data, 1, ref _amount);
    }

    public override IEnumerable<TokenHelper> GetTokenHelpers() =>
        [TokenHelper.Rank(_requiredRank), TokenHelper.Amount(RequiredAmount)];

    public override void OnActivated()
    {
        base.OnActivated();
        AddSubscription(
            Game.MessageBroker!.Receive<RecruitRankedUpMessage>().Subscribe(this, static (m, t) => t.OnRankedUp(m))
        );
        if (!Trackers.Progress.Approximately(Progress.CurrentValue.Current, 0))
            return;
        foreach (var recruit in RecruitsAtHome.Now())
        {
            if (recruit.CurrentRank.Value >= _requiredRank)
                AddOne();
        }
    }

    public override void FocusFocusPoint() => UiManager.Instance?.ShowUiElement(UiElementType.RecruitsScreen);

    private void OnRankedUp(RecruitRankedUpMessage message)
    {
        if (message.Rank == _requiredRank)
            AddOne();
    }

    private void AddOne() => SetCurrent(Progress.CurrentValue.Current + 1);
}
