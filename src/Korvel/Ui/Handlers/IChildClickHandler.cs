namespace Korvel.Ui.Handlers;

/// <summary>Takes a click or a request that a child sends up the tree.</summary>
public interface IChildClickHandler<in T>
{
    void OnChildClick(T child);
}
