using Korvel.Economy.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Lights the store button's mark while a free card waits there, for as long as the button is on.</summary>
public sealed class FreeCardStoreButtonIndicator : SceneComponent
{
    public SceneObject? _indicator;

    private IDisposable? _sub;

    protected override void OnEnabled()
    {
        _sub?.Dispose();
        _sub = FreeCardMark.Follow(_indicator);
    }

    protected override void OnDisabled()
    {
        _sub?.Dispose();
        _sub = null;
    }
}

/// <summary>The same mark, on a screen element that follows the free card while it is shown.</summary>
public sealed class ObserveStoreFreeCard : UIElement
{
    public SceneObject? _indicator;

    private IDisposable? _sub;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _sub?.Dispose();
        _sub = FreeCardMark.Follow(_indicator);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _sub?.Dispose();
        _sub = null;
        base.OnHide(mode);
    }
}

internal static class FreeCardMark
{
    /// <summary>Keeps the mark on exactly while the free card can be taken.</summary>
    public static IDisposable? Follow(SceneObject? indicator) =>
        indicator is null
            ? null
            : Game.FreeStoreCardOrNone?.CardState.Subscribe(indicator, static (state, mark) =>
                mark.SetActive(state == FreeStoreCardState.Available)
            );
}
