namespace Korvel.Quests.Model;

/// <summary>A quest element in its flat authoring form: a label and its parameters as a row of values.</summary>
public interface IParsableQuestElement
{
    string NameInInspector();

    IEnumerable<object> GetParsableData();

    void SetParsableData(object[] data);
}
