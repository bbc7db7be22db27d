using Korvel.Ui.Utilities;

namespace Korvel.Ui.Lists;

/// <summary>A list entry's button, whose ancestor learns which entry was pressed.</summary>
public class IndexedButton : ButtonClickHandler
{
    public int Index { get; set; }

    protected override void OnClicked() => this.ChildClick();
}
