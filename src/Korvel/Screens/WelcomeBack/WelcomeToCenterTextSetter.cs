/*
 * Puts the current base's localized title in place of "[center]" in the greeting; without a label
 * or a current base, the text is left as it was.
 */
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Screens.WelcomeBack;

/// <summary>Greets the player by the base's name.</summary>
public sealed class WelcomeToCenterTextSetter : WelcomeBackScreenElement
{
    public LocalizableText _localizableText = new();
    public Label? _text;

    public override void Show()
    {
        if (_text is null || Game.CurrentCenter is not { } center)
            return;
        _text.Text = _localizableText.Localize(new ImmutableToken("[center]", center.Settings.title.Localize()));
    }
}
