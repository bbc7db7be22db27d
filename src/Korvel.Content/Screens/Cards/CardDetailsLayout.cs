/*
 * Builds the large card view, the popup around it, and the window that asks about buying a card
 * slot. Details does most of the work: it puts a scaled tile beside the texts and stats, sets
 * shards and the level-up button below, and links them in a CardWithDetailsPanel. It returns the
 * header apart from the body, so Popup can place both in its frame and add a close button. BuySlot
 * stands alone, with two buttons that answer a DialogueWindow. The smaller builders return
 * components whose fields point at the widgets to be filled in later.
 */
using Korvel.Content.Effects;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Screens.Cards;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Cards;

/// <summary>
/// A card shown large with its details, and the popup that adds the button paying its next level; the window that
/// asks whether to buy a card slot.
/// </summary>
public static class CardDetailsLayout
{
    /// <summary>
    /// Applied to the tile's width and height alike, so its proportions hold: a tile 200 wide would
    /// become 260.
    /// </summary>
    public const float TileScale = 1.3f;

    /// <summary>
    /// The close button is added to the header only here, as Details leaves its header without one.
    /// The same button goes to the screen too, which needs it to know what closes it.
    /// </summary>
    public static CardDetailsPopup Popup()
    {
        var close = Panels.CloseButton();
        var (details, header) = Details();
        var panel = Panels.Framed(header, false, 0, details.SceneObject.RectTransform);
        // Slightly narrower than a standard panel: a width of 1000 would give 950.
        panel.width = Theme.PanelWidth * 0.95f;
        header.Holding(close);
        return ScreenKit.Screen(
            new CardDetailsPopup { _detailsPanel = details },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>The card's tile beside its level, description and stats, over its shards and its level-up button.</summary>
    public static (CardWithDetailsPanel Panel, SceneComponent Header) Details()
    {
        // The header carries the rarity icon and name but isn't part of the returned panel's tree.
        // A caller has to place it as well, or the rarity is never seen even though the panel
        // still refers to it.
        var rarityIcon = Picture(null, Theme.Icon).Named("RarityIcon");
        var rarityLabel = Title("").Named("Rarity");
        var header = Panels.Header(rarityIcon, rarityLabel);
        var rarity = header.With(
            new RarityHeader
            {
                _rarityIcon = rarityIcon,
                _labelText = rarityLabel,
                _labelsConfig = Korvel.Content.Screens.Hud.CardConfigs.RarityLabels(),
            }
        );

        var tile = CardTileLayout.Tile(CardTileLayout.Width * TileScale, CardTileLayout.Height * TileScale);
        var burst = UiParticleKit.StarBurst();
        // Pinned to the centre of a node that is stretched over the tile, so the burst stays in
        // the middle whatever the tile's size.
        var burstRect = burst.SceneObject.RectTransform.Pinned(Alignment.Center);
        var effectPlace = Node("UpgradeEffect", burstRect).Stretched();
        // The player and its gradient handler sit on the same node. There is one gradient for each
        // entry of RarityColors, in that order, running from white at 0 to the rarity's colour at
        // 0.3, so each burst starts white and soon takes on the rarity's colour.
        var effect = effectPlace.With(
            new CardUpgradeEffectPlayer
            {
                _uiParticle = burst.SceneObject.Get<UiParticles>(),
                _handlers =
                [
                    effectPlace.With(
                        new ParticleGradientForCardRarityHandler
                        {
                            _particleSystem = burst,
                            _gradientsForRarities =
                            [
                                .. CaseOpeningLayout.RarityColors.Select(c => new Gradient(
                                    (0, Color.White),
                                    (0.3f, c)
                                )),
                            ],
                        }
                    ),
                ],
            }
        );
        // Added to the finished tile, so the effect comes after the tile's own content and moves
        // with it.
        tile.SceneObject.RectTransform.Holding(effectPlace);

        var level = TextLine("Level", Theme.Accent, out var levelText);
        var description = TextPanelOf(Text("", Theme.SmallText).Named("Description"));
        // Descriptions can be longer than the column is wide, so this text must break into lines.
        // TextPanelOf has just set the label, so it is not null here.
        description._text!.Wrap = true;
        // Both blocks share one layout, and the flag picks the grid: full stats for the present
        // level, differences for the next.
        var now = Stats("Now", new StatsInfoPanelKind(Current: true));
        var next = Stats("Next level", new StatsInfoPanelKind(Current: false));
        var best = TextPanelOf(Text("", Theme.SmallText, Theme.Accent).Named("AtBest"));
        // Filling gives the texts the width left over beside the tile.
        var texts = Column(
                level.SceneObject.RectTransform,
                description.SceneObject.RectTransform,
                now.SceneObject.RectTransform,
                next.SceneObject.RectTransform,
                best.SceneObject.RectTransform
            )
            .Spaced(Theme.Tight)
            .Filling();
        // The label for a card with no further level starts empty; its wording goes in separately
        // as a localizable text, with a key and an English line.
        var detailsPanel = texts.With(
            new CardDetailsPanel
            {
                _cardLevel = level,
                _cardDescription = description,
                _currentStats = now,
                _statsOnNextLevel = next,
                noUpgradeCard = best,
                noUpgradeLocalizable = TextKit.Own("{cards.no_upgrade}", "This card is at its best."),
            }
        );

        var (shards, shardsRow) = Shards();
        var levelUp = LevelUpButton();
        // The spacer takes the free width, keeping the shards at the left and the button at the
        // right.
        var bottom = Row(shardsRow, Spacer(), levelUp.SceneObject.RectTransform)
            .Aligned(Alignment.Center)
            .Named("LevelUpRow");
        var body = Column(Row(tile, texts).Spaced(Theme.Gap).Aligned(Alignment.Top), bottom)
            .Spaced(Theme.Gap)
            .Named("CardDetails");
        var panel = body.With(
            new CardWithDetailsPanel
            {
                _cardPanel = tile,
                _rarityHeader = rarity,
                _detailsPanel = detailsPanel,
                _upgradeEffect = effect,
                _cardLevelUpButton = levelUp,
                shardsContainer = shards,
            }
        );
        return (panel, header);
    }

    /// <summary>
    /// Asks before a slot is bought. The window only passes on the answer through Accept or
    /// Decline; no purchase is made here.
    /// </summary>
    public static BuyCardSlotDialogueWindow BuySlot()
    {
        var price = PriceKit.PriceTag();
        var question = Text("Buy one more card slot in this base?", Theme.BodyText).Centered();
        question.Wrap = true;
        var accept = Buttons.Button(Theme.Confirm, Caption("Buy", Theme.BodyText)).Named("Buy").Width(300);
        var decline = Buttons.Button(Theme.Raised, Caption("Not now", Theme.BodyText)).Named("NotNow").Width(300);
        var window = Column(question, Row(Spacer(), price, Spacer()), Row(Spacer(), decline, accept, Spacer()))
            .Spaced(Theme.Gap)
            .Named("BuySlot");
        var reference = window.With(new PriceReference());
        var dialogue = window.With(new DialogueWindow { _disableSelfOnHide = false });
        // The dialogue is passed along as an argument, so the static lambdas capture nothing. It
        // is the same object the screen holds as _dialogueWindow, so that is where the answer
        // arrives.
        accept.OnClick.Add(dialogue, static d => d.Accept());
        decline.OnClick.Add(dialogue, static d => d.Decline());
        var panel = Panels.Framed(Panels.Header(Picture(Icon.Lock, Theme.Icon), Title("A new slot")), false, 0, window);
        panel.width = Theme.PanelWidth * 0.8f;
        // No close button is made for this window, unlike Popup; the two buttons are the way out
        // that is wired here.
        return ScreenKit.Screen(
            new BuyCardSlotDialogueWindow { _dialogueWindow = dialogue, _priceReference = reference },
            panel,
            veil: true
        );
    }

    /// <summary>
    /// Tells Stats which grid to build: true for the member's full stats, false for the
    /// differences.
    /// </summary>
    private readonly record struct StatsInfoPanelKind(bool Current);

    /// <summary>
    /// Only the value belongs to the TextPanel; the caption beside it is fixed. The component sits
    /// on the row, so switching off its scene object hides the caption too.
    /// </summary>
    private static TextPanel TextLine(string label, Color color, out Label text)
    {
        text = Heading("", Theme.BodyText, color).Named("Value");
        var row = Row(Text(label, Theme.BodyText, Theme.Quiet), text).Spaced(Theme.Tight).Named(label);
        return row.With(new TextPanel { _text = text });
    }

    /// <summary>
    /// The panel sits on the label itself, so there is no caption or row around the text.
    /// </summary>
    private static TextPanel TextPanelOf(Label label) => label.With(new TextPanel { _text = label });

    /// <summary>A titled list of effects, or of a member's stats: his own now, and what the next level adds.</summary>
    private static StatsPanel Stats(string title, StatsInfoPanelKind kind)
    {
        var icon = Picture(null, Theme.SmallIcon).Named("Icon");
        var value = Heading("", Theme.BodyText, Theme.Confirm).Named("Value");
        var line = Row(icon, value).Spaced(Theme.Tight).Named("Effect");
        var effect = line.With(new EffectPanel { _image = icon, _value = value });
        var lines = Column(line).Spaced(6).Named("Effects");
        // The line was placed in the column first and is now switched off, to serve as the
        // template for the effects list without showing as an empty effect.
        line.SceneObject.SetActive(false);
        var list = lines.With(new EffectPanelListCreator { template = effect, _parent = lines.RectTransform });
        // Declared as the general UIElement so that either grid fits the same field of StatsPanel.
        Korvel.Ui.Screens.UIElement stats = kind.Current ? CardPickingLayout.StatsGrid() : DeltaGrid();
        var column = Column(Text(title, Theme.SmallText, Theme.Quiet), lines, stats.SceneObject.RectTransform)
            .Spaced(6)
            .Named(title);
        return column.With(new StatsPanel { _listCreator = list, _statsInfoPanel = stats });
    }

    /// <summary>
    /// Shows how stats change on the next level, with one line as the template for the rest.
    /// </summary>
    private static DeltaStatsInfoPanel DeltaGrid()
    {
        var icon = Picture(null, 48).Named("Icon");
        var value = Heading("", Theme.SmallText).Named("Value");
        var line = Row(icon, value).Spaced(6).Named("Line");
        var template = line.With(new StatPanel { statIcon = icon, valueText = value });
        // The cell is sized around the line: 52 high leaves 4 over the icon's 48, and 140 wide
        // leaves 140 - 48 - 6 = 86 for the value.
        var grid = Grid(new(140, 52), 3, line).Named("Delta");
        grid.ChildAlignment = Alignment.TopLeft;
        line.SceneObject.SetActive(false);
        return grid.With(
            new DeltaStatsInfoPanel
            {
                statPanelInstance = template,
                statGroupParent = grid.RectTransform,
                positiveColor = Theme.Confirm,
            }
        );
    }

    /// <summary>
    /// Returns the row for layout and the container for updates, since the caller needs them in
    /// different places.
    /// </summary>
    private static (ShardsContainer Container, SceneComponent Row) Shards()
    {
        var output = Heading("0/0", Theme.BodyText).Named("ShardsCount");
        var row = Pill(Picture(Icon.Card, Theme.SmallIcon), Text("Cards", Theme.SmallText, Theme.Quiet), output)
            .Named("Shards");
        // The count is green or red by state; as with the other states, the order of the two
        // colours decides which is which.
        var container = row.With(
            new ShardsContainer
            {
                shardsOutput = output,
                statePanel = new ColoredStatePanel
                {
                    coloredStates = [ColoredState.Flat(output, Theme.Confirm, Theme.Danger)],
                },
            }
        );
        return (container, row);
    }

    /// <summary>The gold of the next level on a gold button, usable only while both gold and shards suffice.</summary>
    private static CardLevelUpButton LevelUpButton()
    {
        // Both price texts are in the button from the start, with the free one hidden.
        // CardLevelUpButton takes the number as a label to write to, but the free one as a scene
        // object to switch on and off.
        var price = Caption("0", Theme.BodyText).Named("Price");
        var free = Caption("Free", Theme.BodyText).Named("FreePrice").Hidden();
        var button = Buttons
            .Button(Theme.Accent, Caption("Level up", Theme.BodyText), Picture(Icon.Gold, Theme.SmallIcon), price, free)
            .Named("LevelUp");
        // A pair of opposite events on one button: this one makes it usable and the next makes it
        // unusable. Both are needed, because a button switched off for lack of gold or shards must
        // come back once they suffice.
        var affordable = button.With(
            new EventExecutionerComponent
            {
                _event = new AuthoredEvent().Add(button, static b => b.Interactable = true),
            }
        );
        var notAffordable = button.With(
            new EventExecutionerComponent
            {
                _event = new AuthoredEvent().Add(button, static b => b.Interactable = false),
            }
        );
        // The button's usable state is changed by running one of the two events, so swapping these
        // fields would open the button exactly when the price can't be paid.
        return button.With(
            new CardLevelUpButton
            {
                _affordableExecutioner = affordable,
                _notAffordableExecutioner = notAffordable,
                _priceText = price,
                _freePriceText = free.SceneObject,
                _button = button,
            }
        );
    }
}
