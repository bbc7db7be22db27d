/*
 * Draws a single roadmap reward from an EventRewardInfo, which EventRewardsPanel hands to each
 * clone it makes. Whether the card's picture and multiplier are filled depends on the template's
 * _isCardReward flag, while the gold title depends on the reward's type.
 */
using Korvel.Economy.Events;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.Skins;

namespace Korvel.Screens.Events;

/// <summary>One reward on the roadmap: its look by state, its points, the event card's face or the gold it gives.</summary>
public sealed class EventRewardPanel : UIElement<EventRewardInfo>
{
    public Label? titleText;
    public Label? pointsText;
    public SkinSwitcher? skinSwitcher;
    public bool _isCardReward;
    public SceneObject? multiplierPanel;
    public Label? multiplierText;
    public Image? picture;

    public EventRewardInfo Info { get; private set; }

    protected override void OnShow(EventRewardInfo info)
    {
        Info = info;
        // The state's number is the skin's index, so the skins must stand in the order of
        // EventRewardState, from Acquired at 0 to NotAvailable at 3.
        skinSwitcher?.ActivateSkin((int)info.State);
        if (pointsText is not null)
            pointsText.Text = info.Points.ToString();
        if (_isCardReward)
        {
            if (picture is not null && Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent) is { } c)
                picture.Sprite = Game.CardsController.GetCard(c.RewardCardID).SmallPreview;
            // One card needs no multiplier, so the badge starts at "x2".
            multiplierPanel?.SetActive(info.Value >= 2);
            if (multiplierText is not null)
                multiplierText.Text = "x" + info.Value;
        }
        if (info.Type == EventRewardType.Gold && titleText is not null)
            titleText.Text = info.Value.ToString();
    }

    protected override void OnHide(TransitionMode mode)
    {
        if (_isCardReward && picture is not null)
            picture.Sprite = null;
    }
}
