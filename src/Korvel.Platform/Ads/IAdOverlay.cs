namespace Korvel.Platform.Ads;

/// <summary>
/// Shows a local advertisement over the game: it says that nothing is sold, counts down, and can be closed early. It
/// calls back exactly once.
/// </summary>
public interface IAdOverlay
{
    void Show(AdFormat format, float seconds, Action<AdOverlayOutcome> done);
}
