namespace Korvel.Ui.Lists;

/// <summary>A tab or panel that a card screen shows and hides itself.</summary>
public abstract class Displayable : SceneComponent
{
    public abstract void Show();

    public abstract void Hide();
}
