using Korvel.Combat.Messages;
using Korvel.Quests.Trackers;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Conditions;

/// <summary>
/// Opens the quest once the quests before it are paid and a recruit lives in the base: a quest about the recruits
/// that opened before anyone moved in would point at nobody.
/// </summary>
public sealed class RecruitAtHomeActivationCondition : QuestActivationCondition
{
    public AnotherQuestStateActivationCondition _after = new();

    private bool _afterMet;

    public override string NameInInspector() => "After other quests, once a recruit lives in the base";

    public override IEnumerable<object> GetParsableData() => _after.GetParsableData();

    public override void SetParsableData(object[] data) => _after.SetParsableData(data);

    public override void OnActivated()
    {
        _afterMet = false;
        _after.OnCreated();
        AddSubscription(_after.Progress.Subscribe(this, static (progress, self) =>
            {
                self._afterMet = progress.IsCompleted;
                self.Check();
            }));
        if (Game.MessageBroker is { } broker)
            AddSubscription(broker.Receive<RecruitSettledMessage>().Subscribe(this, static (_, self) => self.Check()));
    }

    public override void OnDeactivated()
    {
        _after.Deactivate();
        base.OnDeactivated();
    }

    private void Check()
    {
        if (_afterMet && !Progress.CurrentValue.IsCompleted && RecruitsAtHome.Now().Any(static r => r.IsSettled))
            SetProgress(RequiredAmount);
    }
}
