namespace Korvel.Screens.Cards;

/// <summary>Shows or hides all of a card panel but its picture.</summary>
public sealed class CardPanelModeSwitcher : SceneComponent
{
    public SceneObject[] _objectsExceptForPhoto = [];

    public void SetMode(CardPanelMode mode)
    {
        foreach (var item in _objectsExceptForPhoto)
            item.SetActive(mode == CardPanelMode.Full);
    }
}
