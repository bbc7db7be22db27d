using Korvel.Ui.Utilities;

namespace Korvel.Screens.Store;

/// <summary>One of the store's goods in its list; it makes itself known to the scroller above it, so the store can open at it.</summary>
public class StoreElementBehavior : SceneComponent
{
    public string storeElementId = "";

    protected override void OnStarted() => this.ElementChanged();
}
