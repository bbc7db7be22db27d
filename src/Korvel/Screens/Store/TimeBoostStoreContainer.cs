namespace Korvel.Screens.Store;

/// <summary>The store's shelf of one time booster.</summary>
public sealed class TimeBoostStoreContainer : SceneComponent
{
    /// <summary>The booster's colour in the store and on its popup.</summary>
    public enum Color
    {
        Green = 0,
        Blue = 1,
        Purple = 2,
    }

    // TODO(store): the shelf's booster, its colour and the tap that opens the time-boost popup.
}
