/*
 * Writes the two localized texts each time the banner is shown and ties its button to the store
 * until OnHide unties it.
 */
using Korvel.Screens.Store;
using Korvel.Services.Localizations;
using Korvel.Ui.Screens;

namespace Korvel.Screens.WelcomeBack;

/// <summary>A banner of the officers who keep the base while the player is away, leading to the store's officers.</summary>
public sealed class ManagersBanner : UIElement
{
    public Label? _titleText;
    public Label? _actionText;
    public Button? _button;
    public LocalizableText _titleLocalizableText = new();
    public LocalizableText _unlockManagersLocalizableText = new();

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Removing before adding keeps a single listener when OnShow runs twice without OnHide, so
        // one click opens the store once.
        _button?.OnClick.RemoveListener(OpenStore);
        _button?.OnClick.AddListener(OpenStore);
        if (_titleText is not null)
            _titleText.Text = _titleLocalizableText.Localize();
        if (_actionText is not null)
            _actionText.Text = _unlockManagersLocalizableText.Localize();
    }

    protected override void OnHide(TransitionMode mode) => _button?.OnClick.RemoveListener(OpenStore);

    private static void OpenStore() => ShowStoreButton.Open(StoreShowContext.Tab(1), force: true);
}
