namespace Korvel.Ui.Selectables;

/// <summary>Something a screen marks as picked and unmarks again.</summary>
public interface ISelectable
{
    ReadOnlyReactiveProperty<bool> IsSelected { get; }

    void Select();

    void Unselect();
}
