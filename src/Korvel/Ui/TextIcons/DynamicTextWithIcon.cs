/*
 * Forwards each call to a plain viewer object that the component owns, so callers can use either
 * through the same interface. The generic base does the forwarding, and the closed subclasses
 * below fix which viewer is held.
 */
using Korvel.Services.Localizations;
using Korvel.Ui.Displayables;

namespace Korvel.Ui.TextIcons;

/// <summary>Puts a text-and-icon pair on an object, so that screens can hold it as a component.</summary>
public abstract class DynamicTextWithIcon<T> : SceneComponent, ITextWithIconViewer
    where T : ITextWithIconViewer, new()
{
    /// <summary>
    /// Built with the component through the new() constraint, so calls need no prior setup step.
    /// </summary>
    public T textWithIcon = new();

    public virtual void SetupTextAndIcon(string data, Sprite? img, bool isNativeSize) =>
        textWithIcon.SetupTextAndIcon(data, img, isNativeSize);

    public virtual void SetupOnlyText(string data, bool hideImage) => textWithIcon.SetupOnlyText(data, hideImage);

    public virtual void SetupLocalizeTextAndIcon(LocalizableText data, Sprite? img, bool isNativeSize) =>
        textWithIcon.SetupLocalizeTextAndIcon(data, img, isNativeSize);

    public virtual void SetupOnlyLocalizeText(LocalizableText data) => textWithIcon.SetupOnlyLocalizeText(data);

    public virtual void ChangeTextColor(Color textColor) => textWithIcon.ChangeTextColor(textColor);

    public virtual void SetupManagerEffect(Effect data, bool isNativeSize) =>
        textWithIcon.SetupManagerEffect(data, isNativeSize);
}

public class TextWithIconBehaviour : DynamicTextWithIcon<TextWithIcon>;

/// <summary>
/// The palette call lives here because the base knows its viewer only as ITextWithIconViewer, which
/// lacks it; closing the type over TextWithIconPanel makes it reachable.
/// </summary>
public class TextWithIconPanelBehaviour : DynamicTextWithIcon<TextWithIconPanel>, ITextWithIconPanelViewer
{
    public void SetupPanelColorByIndex(int index) => textWithIcon.SetupPanelColorByIndex(index);
}
