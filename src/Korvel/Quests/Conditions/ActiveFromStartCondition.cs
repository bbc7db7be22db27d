namespace Korvel.Quests.Conditions;

/// <summary>Opens the quest at once; switched off, it keeps the quest closed for good.</summary>
public sealed class ActiveFromStartCondition : QuestActivationCondition
{
    public bool _activeFromStart = true;

    public override string NameInInspector() => "Активен со старта";

    public override IEnumerable<object> GetParsableData() => [_activeFromStart ? "True" : "False"];

    public override void SetParsableData(object[] data) =>
        _activeFromStart = data.Length > 0 && bool.TryParse(data[0]?.ToString(), out var on) && on;

    public override void OnActivated()
    {
        if (_activeFromStart)
            SetProgress(RequiredAmount);
    }
}
