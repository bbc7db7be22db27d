using Korvel.Ui.Displayables;
using Korvel.Ui.Lists;

namespace Korvel.Screens.Store;

/// <summary>A button of a numbered entry that, when tapped, holds the number its entry shows.</summary>
public class IntIDButton : ButtonClickHandler
{
    public IntIDRequester? _idRequester;

    /// <summary>The number read at the last tap; none before it.</summary>
    public IntID? ID { get; private set; }

    protected override void OnClicked() => ID = _idRequester?.Requested?.CurrentValue;
}
