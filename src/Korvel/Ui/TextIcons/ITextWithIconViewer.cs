using Korvel.Services.Localizations;
using Korvel.Ui.Displayables;

namespace Korvel.Ui.TextIcons;

/// <summary>A text with an icon beside it, filled from plain or localized text, a sprite or an officer's effect.</summary>
public interface ITextWithIconViewer
{
    void SetupTextAndIcon(string data, Sprite? img, bool isNativeSize);

    void SetupOnlyText(string data, bool hideImage);

    void SetupLocalizeTextAndIcon(LocalizableText data, Sprite? img, bool isNativeSize);

    void SetupOnlyLocalizeText(LocalizableText data);

    void ChangeTextColor(Color textColor);

    void SetupManagerEffect(Effect data, bool isNativeSize);
}

/// <summary>Also recolours the panel behind the pair from an authored palette.</summary>
public interface ITextWithIconPanelViewer : ITextWithIconViewer
{
    void SetupPanelColorByIndex(int index);
}
