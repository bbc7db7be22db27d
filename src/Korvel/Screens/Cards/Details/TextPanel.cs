namespace Korvel.Screens.Cards;

/// <summary>A line of a card's details that is shown with its text or hidden.</summary>
public sealed class TextPanel : SceneComponent
{
    public Label? _text;

    public void Show(string text)
    {
        SceneObject.SetActive(true);
        if (_text is not null)
            _text.Text = text;
    }

    public void Hide() => SceneObject.SetActive(false);
}
