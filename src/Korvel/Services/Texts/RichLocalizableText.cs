namespace Korvel.Services.Texts;

/// <summary>Fills a label with several localized pieces, each in its own style.</summary>
public sealed class RichLocalizableText : SceneComponent
{
    public RichTextEntry[] entries = [];
    public required Label richTextLabel;

    protected override void OnCreated() =>
        richTextLabel.Text = string.Concat(entries.Select(entry => entry.Localize()));
}
