namespace Korvel.Services.Localizations;

/// <summary>Puts a fixed text into the label of its object when the object is first made active.</summary>
public sealed class StaticLocalizableText : SceneComponent
{
    public Label? richTextLabel;
    public LocalizableText localizableText = new();

    private Label Label => richTextLabel ??= Require<Label>();

    protected override void OnCreated() => Label.Text = localizableText.Localize();
}
