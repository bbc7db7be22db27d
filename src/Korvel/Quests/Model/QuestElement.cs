namespace Korvel.Quests.Model;

/// <summary>The common base of a quest's activation condition, objective and reward.</summary>
public abstract class QuestElement : IParsableQuestElement
{
    public virtual object[] GetData() => GetParsableData().ToArray();

    public virtual void SetData(object[] data) => SetParsableData(data);

    public abstract string NameInInspector();

    public abstract IEnumerable<object> GetParsableData();

    public abstract void SetParsableData(object[] data);
}
