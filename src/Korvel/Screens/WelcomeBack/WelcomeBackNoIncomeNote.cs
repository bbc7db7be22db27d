using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Screens.WelcomeBack;

/// <summary>
/// Why a return brought no cash, beside its "+0": the safe was already full, or the player was in another base, which
/// the base does not earn for. It is hidden whenever cash came, and when the reason is neither.
/// </summary>
public sealed class WelcomeBackNoIncomeNote : WelcomeBackScreenElement
{
    public Label? _text;
    public LocalizableText _safeFullText = new();
    public LocalizableText _otherBaseText = new();

    public override void Show()
    {
        if (_text is null)
            return;
        var figures = OfflineFigures.BackOnline;
        var reason =
            figures.Income > 0 ? null
            : figures.IsCenterSwitch ? _otherBaseText
            : SafeIsFull() ? _safeFullText
            : null;
        _text.SceneObject.SetActive(reason is not null);
        if (reason is not null)
            _text.Text = reason.Localize();
    }

    private static bool SafeIsFull() =>
        Game.CurrentCenter?.MoneyController is { } money && money.Money.CurrentValue >= money.MaxMoney.CurrentValue;
}
