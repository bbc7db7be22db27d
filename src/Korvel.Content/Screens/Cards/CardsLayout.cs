/*
 * Assembles the cards screen from a tab strip and two panels that share one body area. The two
 * picking tabs use the same picking panel, which has texts for both kinds, and the third tab uses
 * the collection. Tab buttons are looked up by the index constants of CardsScreen, and the
 * finished pieces are handed to that screen, which switches between them.
 */
using Korvel.Content.Icons;
using Korvel.Content.Quests;
using Korvel.Content.Ui;
using Korvel.Screens.Cards;
using Korvel.Screens.Hud;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Cards;

/// <summary>The cards screen: three tabs, picking directive cards, picking character cards, and the whole collection.</summary>
public static class CardsLayout
{
    public const float TileWidth = CardTileLayout.Width;
    public const float TileHeight = CardTileLayout.Height;

    /// <summary>A card tile that reports a tap on it.</summary>
    public static CardPanel Tile() => CardTileLayout.Tile();

    /// <summary>
    /// The tabs come before the marks and the activator, since those attach to tab buttons that
    /// must already exist.
    /// </summary>
    public static CardsScreen Build()
    {
        var close = Panels.CloseButton();
        // The order of these entries must match the tab constants of CardsScreen; otherwise the
        // tutorial target, the marks and the activator end up on the wrong tabs.
        var tabs = WidgetKit.Tabs(
            ("Directives", Icon.DirectiveCard),
            ("Characters", Icon.CharacterCard),
            ("Collection", Icon.Card)
        );
        TutorialHighlights.Guided(tabs.Buttons[CardsScreen.DirectivePickingTab], TutorialHighlights.DirectivesTab);
        var directiveMark = WaitingMark(tabs.Buttons[CardsScreen.DirectivePickingTab]);
        var characterMark = WaitingMark(tabs.Buttons[CardsScreen.CharacterPickingTab]);
        var picking = CardPickingLayout.Build();
        var collection = CardCollectionLayout.Build();
        var body = Node("Tab", picking.SceneObject.RectTransform, collection.SceneObject.RectTransform)
            .Filling()
            .FillingHeight();
        var activator = tabs.With(
            new CardPickingButtonsActivator
            {
                _directivePickingButton = tabs.Buttons[CardsScreen.DirectivePickingTab]._button,
                _characterPickingButton = tabs.Buttons[CardsScreen.CharacterPickingTab]._button,
                _emptyDirectiveSlotIndicator = directiveMark,
                _emptyCharacterSlotIndicator = characterMark,
            }
        );
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Card, Theme.Icon), Title("Cards"), close),
            false,
            Panels.Tall,
            Column(tabs, body).Spaced(Theme.Gap).FillingHeight()
        );
        panel.width = Theme.PanelWidth * 1.3f;
        return ScreenKit.Screen(
            new CardsScreen
            {
                _radioButtonsGroup = tabs,
                _cardsPicking = picking,
                _cardCollection = collection,
                _cardPickingButtonsActivator = activator,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>A mark on a picking tab while a card of its kind waits for a free slot.</summary>
    private static EmptyCardSlotIndicator WaitingMark(Korvel.Ui.Radios.RadioButton tab)
    {
        // Two nodes are used on purpose: the indicator lives on the holder, which stays active,
        // and switches the badge inside it. On the badge itself it would be switched off along
        // with it.
        var mark = Badge(Caption("!", Theme.SmallText)).Named("WaitingCard").Hidden();
        var holder = Node("SlotMark", mark).Stretched();
        tab.SceneObject.RectTransform.Holding(holder);
        return holder.With(new EmptyCardSlotIndicator { _emptySlotIndicator = mark.SceneObject });
    }
}
