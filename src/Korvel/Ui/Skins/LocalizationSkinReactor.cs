/*
 * Localises the entry when the skin is activated, so the label holds a finished string until the
 * next activation.
 */
using Korvel.Services.Localizations;

namespace Korvel.Ui.Skins;

public sealed class LocalizationSkinReactor : UiSkinReactor
{
    public Label? text;
    public LocalizableText[] localizableTexts = [];

    public override void ActivateSkin(int index)
    {
        if (text is not null && index >= 0 && index < localizableTexts.Length)
            text.Text = localizableTexts[index].Localize();
    }
}
