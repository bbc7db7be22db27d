using Korvel.Ui.Buttons;

namespace Korvel.Screens.Agents;

/// <summary>An extra that can be bought: its gold button on the panel that holds it.</summary>
public sealed class AvailablePremiumButtonContainer
{
    public RegularGoldButton? GoldButton;
    public SceneObject? GoldAvailablePanel;

    public void SetActive(bool active) => GoldAvailablePanel?.SetActive(active);
}

/// <summary>An extra that has been bought: its icon and a line about it.</summary>
public sealed class AcquiredPremiumButtonContainer
{
    public SceneObject? GoldAcquiredPanel;
    public Image? ButtonIcon;
    public Label? Description;

    public void SetActive(bool active) => GoldAcquiredPanel?.SetActive(active);
}

/// <summary>A panel with one button, switched on and off as a whole.</summary>
public sealed class PremiumButtonContainer
{
    public SceneObject? Panel;
    public Button? Button;

    public void SetActive(bool active) => Panel?.SetActive(active);
}

/// <summary>A line that stands in for an offer that cannot be taken now.</summary>
public sealed class UnavailableTextObject
{
    public Label? Text;
    public SceneObject? Object;

    public void SetActive(bool active) => Object?.SetActive(active);
}
