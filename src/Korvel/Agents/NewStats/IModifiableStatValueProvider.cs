namespace Korvel.Agents.NewStats;

/// <summary>
/// A stat value made of a permanent part and named temporary modifiers. An ID names one modifier at a time, whatever its
/// kind.
/// </summary>
public interface IModifiableStatValueProvider
{
    void StartEditing();

    void StopEditingAndPublishChanges();

    void AddAsPermanentChange(float delta);

    void ReplaceTemporaryBonus(Term term, string id);

    void ReplaceTemporaryBonus(Factor factor, string id);

    void ReplaceTemporaryBonus(IReadOnlyStat stat, string id);

    bool RemoveTemporaryBonus(string id);

    void Reset();
}
