using Korvel.Economy.Money;
using Korvel.Screens.Hud;
using Korvel.Screens.Store;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>
/// What happened in the base while the player was away. Its continue button is what starts play after a return: the
/// session waits in its welcome-back state until then.
/// </summary>
public sealed class WelcomeBackScreen : UiElementsRoot
{
    public WelcomeBackScreenElement[] _elements = [];
    public Button? continueButton;
    public Button? purchaseButton;
    public LocalizableText _offlineTimeLocalizableText = new();
    public Label? _offlineTimeText;

    private IDisposable? _clicks;
    private IDisposable? _purchases;

    public override UiElementType UiElementType => UiElementType.WelcomeBack;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        if (_offlineTimeText is not null)
        {
            var away = TimeSpan.FromMinutes(OfflineFigures.BackOnline.OfflineInMinutes);
            _offlineTimeText.Text = _offlineTimeLocalizableText.Localize(
                new ImmutableToken("[time]", away.LocalizedAsTotalHoursMinutesShort())
            );
        }
        _clicks?.Dispose();
        _clicks = continueButton?.OnClickAsObservable().Subscribe(this, static (_, self) => self.Continue());
        _purchases?.Dispose();
        _purchases = purchaseButton?.OnClickAsObservable().Subscribe(this, static (_, self) => self.Purchase());
        foreach (var element in _elements)
        {
            try
            {
                element.Show();
            }
            catch (Exception error)
            {
                // One broken section leaves the rest unfilled, but the player can still continue into the game.
                Log.Error($"The welcome-back screen could not show {element.GetType().Name}: {error}");
                break;
            }
        }
    }

    protected override void HideSelf(TransitionMode mode)
    {
        _clicks?.Dispose();
        _clicks = null;
        _purchases?.Dispose();
        _purchases = null;
        foreach (var element in _elements)
            element.Hide();
        if (OfflineFigures.BackOnline.Income > 0)
            GameView.ShowMagnetEffects(Transform, Currency.Cash);
    }

    /// <summary>The store's officers, over this screen, which stays for when the store closes.</summary>
    public void Purchase() => ShowStoreButton.Open(StoreShowContext.Tab(1), force: true);

    public void Continue()
    {
        if (Game.GameInstanceController is { } instance)
            instance.SessionState = SessionState.InGame;
        Hide(TransitionMode.OpenOrClose);
    }
}
