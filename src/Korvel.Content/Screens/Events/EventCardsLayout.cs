/*
 * Builds the window for picking the cards that serve in the event's base and for browsing the
 * collection. Two tabs stand over one body that holds both views, made by CardPickingLayout and
 * CardCollectionLayout. Neither view is switched off here; EventCardsScreen gets both, together
 * with the tabs.
 */
using Korvel.Content.Screens.Cards;
using Korvel.Content.Ui;
using Korvel.Screens.Cards;
using Korvel.Services.Localizations;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Events;

/// <summary>The cards screen of the event's base: picking the cards that serve here, and the whole collection.</summary>
public static class EventCardsLayout
{
    public static EventCardsScreen Build()
    {
        var close = Panels.CloseButton();
        var tabs = WidgetKit.Tabs(("In this base", Icon.DirectiveCard), ("Collection", Icon.Card));
        var picking = CardPickingLayout.Build(inEventBase: true);
        var collection = CardCollectionLayout.Build();
        var body = Node("Tab", picking.SceneObject.RectTransform, collection.SceneObject.RectTransform)
            .Filling()
            .FillingHeight();
        // The body can take up the panel's spare height only if the column around it does too, so
        // FillingHeight is set on both.
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Card, Theme.Icon), Title("Outbreak cards"), close),
            false,
            Panels.Tall,
            Column(tabs, body).Spaced(Theme.Gap).FillingHeight()
        );
        panel.width = Theme.PanelWidth * 1.3f;
        // The close button is used twice: the header shows it, and Screen gets the same object.
        return ScreenKit.Screen(
            new EventCardsScreen
            {
                _radioButtonsGroup = tabs,
                _cardsPicking = picking,
                _cardCollection = collection,
                _firstTimePopupText = new LocalizableText("event.cards.first")
                {
                    defineNewKey = true,
                    tempValue =
                        "Your cards serve in the quarantine zone too. Put them in its slots: the cards you pick here work "
                        + "only here, and those of your other bases stay where they are.",
                },
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }
}
