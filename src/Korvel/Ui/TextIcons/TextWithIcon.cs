/*
 * Fills a label and an icon from a plain string, a localizable text or an effect. The setup
 * methods end in the private SetText, and those that carry a sprite also go through ShowIcon; each
 * skips an output that is not assigned.
 */
using Korvel.Services.Localizations;
using Korvel.Ui.Displayables;

namespace Korvel.Ui.TextIcons;

public class TextWithIcon : ITextWithIconViewer
{
    public Label? textOutput;
    public Image? iconOutput;

    public virtual void SetupTextAndIcon(string data, Sprite? img, bool isNativeSize)
    {
        ShowIcon(img, isNativeSize);
        SetText(data);
    }

    /// <summary>A hidden icon stays hidden when this is called again without hiding it.</summary>
    public virtual void SetupOnlyText(string data, bool hideImage)
    {
        if (hideImage)
            iconOutput?.SceneObject.SetActive(false);
        SetText(data);
    }

    /// <summary>
    /// The phrase is localized once, at this call, and kept as a plain string, so a later language
    /// change needs another call.
    /// </summary>
    public virtual void SetupLocalizeTextAndIcon(LocalizableText data, Sprite? img, bool isNativeSize) =>
        SetupTextAndIcon(data.Localize(), img, isNativeSize);

    public virtual void SetupOnlyLocalizeText(LocalizableText data) => SetupOnlyText(data.Localize(), true);

    public virtual void ChangeTextColor(Color textColor)
    {
        if (textOutput is not null)
            textOutput.Color = textColor;
    }

    public virtual void SetupManagerEffect(Effect data, bool isNativeSize)
    {
        ShowIcon(data.Content.Item1, isNativeSize);
        SetText(data.Content.Item2);
    }

    private void SetText(string text)
    {
        if (textOutput is not null)
            textOutput.Text = text;
    }

    private void ShowIcon(Sprite? sprite, bool isNativeSize)
    {
        if (iconOutput is null)
            return;
        if (!iconOutput.SceneObject.ActiveSelf)
            iconOutput.SceneObject.SetActive(true);
        iconOutput.Sprite = sprite;
        // Sized after the sprite is assigned, because the native size comes from the sprite now
        // shown.
        if (isNativeSize)
            iconOutput.SetNativeSize();
    }
}
