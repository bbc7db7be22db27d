using Korvel.Services.Localizations;

namespace Korvel.Services.Texts;

/// <summary>Puts a localized text between a fixed prefix and suffix into the label of its object.</summary>
public sealed class CompositeLocalizableText : SceneComponent
{
    public Label? richTextLabel;
    public string prefix = "";
    public LocalizableText localizableText = new();
    public string suffix = "";

    public Label RichTextLabel => richTextLabel ??= Require<Label>();

    protected override void OnCreated() => RichTextLabel.Text = prefix + localizableText.Localize() + suffix;
}
