using Korvel.Ui.Displayables;
using Korvel.Ui.Lists;

namespace Korvel.Screens.Store;

/// <summary>A button of a store entry that, when tapped, holds the id of the goods its entry shows.</summary>
public class IDButton : ButtonClickHandler
{
    public IDRequester? _idRequester;

    /// <summary>The id read at the last tap; none before it, or when the entry shows no goods.</summary>
    public StringID? StringID { get; private set; }

    protected override void OnClicked() => StringID = _idRequester?.Requested?.CurrentValue;
}
