/*
 * Shows an event's card from a CardInfo, small or in full, and a separate panel of instructions.
 * The full view passes the same CardInfo on to the small face, fills its own texts, and asks the
 * cards controller for the card behind the ID to get its stats. Widgets that are not assigned are
 * skipped, so a layout may leave some out.
 */
using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Events;

/// <summary>The event card's face: its name, its kind's icon and its picture.</summary>
public sealed class EventCardPanel : UIElement<CardInfo>
{
    public Label? cardName;
    public Image? cardPicture;
    public Image? cardTypeIcon;
    public Sprite? characterIcon;
    public Sprite? directiveIcon;

    protected override void OnShow(CardInfo info)
    {
        SceneObject.SetActive(true);
        if (cardName is not null)
            cardName.Text = info.Name;
        if (cardPicture is not null)
            cardPicture.Sprite = info.Icon;
        // Every kind other than Character takes the directive icon.
        if (cardTypeIcon is not null)
            cardTypeIcon.Sprite = info.CardType == CardType.Character ? characterIcon : directiveIcon;
    }

    protected override void OnHide(TransitionMode mode)
    {
        // Drops the reference to the picture while hidden; the next show sets it again from its
        // CardInfo.
        if (cardPicture is not null)
            cardPicture.Sprite = null;
    }
}

/// <summary>The event card in full: its face, its name and story, and its person's fighting stats at level 1.</summary>
public sealed class EventCardDetailsPanel : UIElement<CardInfo>
{
    public EventCardPanel? cardPanel;
    public Label? statsText;
    public Label? nameText;
    public Label? descriptionText;

    protected override void OnShow(CardInfo info)
    {
        SceneObject.SetActive(true);
        cardPanel?.Show(info);
        if (nameText is not null)
            nameText.Text = info.Name;
        if (descriptionText is not null)
            descriptionText.Text = info.Description;
        if (statsText is null)
            return;
        // Only a CharacterCard has stats to show, so for any other card the label is hidden and
        // its old text stays unseen.
        statsText.SceneObject.SetActive(Game.CardsController.GetCard(info.ID) is CharacterCard);
        if (Game.CardsController.GetCard(info.ID) is CharacterCard character)
        {
            var stats = character.GetCharacterStatsForLevel(1);
            // The 0 format rounds each stat to a whole number, so 12.6 is shown as 13.
            statsText.Text = string.Format(
                "Health {0:0}   Armour {1:0}   Power {2:0}   Perception {3:0}",
                stats.Health,
                stats.Armor,
                stats.Power,
                stats.Perception
            );
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        // Passed on so that the face drops its picture too.
        cardPanel?.Hide(mode);
    }
}

/// <summary>How the event is played, shown on the first visit of a window and by the info button.</summary>
public sealed class EventInfoPanel : UIElement
{
    public Button? closeButton;
    private bool _bound;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        SceneObject.SetActive(true);
        // OnShow runs on every showing, and without the flag each one would add another listener,
        // making one click call Hide several times. The flag stays false while there is no button,
        // so one assigned later is bound at the next show.
        if (_bound || closeButton is null)
            return;
        _bound = true;
        closeButton.OnClick.AddListener(() => Hide());
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
