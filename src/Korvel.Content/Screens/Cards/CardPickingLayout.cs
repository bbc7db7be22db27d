/*
 * Builds the picking panel as a tree of nodes and hands its components references to one another;
 * nothing here reacts to a tap or reads a card. Build makes the slots row, the manipulator and the
 * owned list first, stacks them in a column, then gives all three one radio group, so a selection
 * in the row and one in the list belong to the same choice. Texts and icons that depend on a card
 * start empty. Both the cards screen and the event base can use the result, the flag changing the
 * manipulator. StatsGrid also serves the big card of the chest opening.
 */
using Korvel.Agents.Stats;
using Korvel.Content.Quests;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Agents;
using Korvel.Screens.Cards;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Radios;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Cards;

/// <summary>
/// The picking tab: the slots in force at the top, the selected card with its one button in the middle, and the owned
/// cards not in a slot below, in a list that scrolls.
/// </summary>
public static class CardPickingLayout
{
    /// <summary>
    /// Number of places built in the row. Each place holds three views on top of one another (card,
    /// free, locked), and the arrays made in SlotsRow share this length, so index i means the same
    /// place in each of them.
    /// </summary>
    public const int SlotPositions = 5;

    /// <param name="inEventBase">The event base's picking tab, where taking a card out costs gold.</param>
    public static ActiveCardsPickingPanel Build(bool inEventBase = false)
    {
        // Both headings start empty because one panel serves directives and characters alike. The
        // panel receives the labels together with a pair of texts for each kind.
        var activeTitle = Heading("", Theme.BodyText).Named("ActiveTitle");
        var slots = SlotsRow();
        var manipulator = Manipulator(inEventBase);
        var title = Heading("", Theme.BodyText).Named("Title");
        var list = OwnedList();
        var column = Column(
                activeTitle,
                slots.SceneObject.RectTransform,
                manipulator.SceneObject.RectTransform,
                title,
                list.Scroll
            )
            .Spaced(Theme.Tight)
            .Named("Picking")
            .Stretched();
        // The group sits on the column, the common parent of the row, the manipulator and the
        // list. With separate groups, a card in a slot and a card in the list could be selected at
        // the same time, and the one manipulator would not know which to show.
        var shared = column.With(new RadioButtonsGroup());
        slots._radioButtonsGroup = shared;
        manipulator._radioButtonsGroup = shared;
        list.Panel._radioButtonsGroup = shared;
        // The panel is attached last, since it needs the finished child panels, the group and both
        // headings. The whole column starts hidden and has to be shown by whoever opens the tab.
        return column
            .With(
                new ActiveCardsPickingPanel
                {
                    _cardsPanels = [slots, list.Panel, manipulator],
                    _sharedRadioButtonsGroup = shared,
                    _title = title,
                    _activeTitle = activeTitle,
                    _directiveTitle = TextKit.Own("{cards.picking.directives}", "Your directive cards"),
                    _characterTitle = TextKit.Own("{cards.picking.characters}", "Your character cards"),
                    _activeDirectiveTitle = TextKit.Own("{cards.picking.active_directives}", "Directives in force"),
                    _activeCharacterTitle = TextKit.Own("{cards.picking.active_characters}", "Characters on duty"),
                }
            )
            .Hidden();
    }

    /// <summary>
    /// Fills four arrays in one loop, then lays the places out in a row. The holders exist for
    /// layout alone; the panel receives the other three arrays, whose order must stay the order on
    /// screen.
    /// </summary>
    private static ActiveCardsSlotsPanel SlotsRow()
    {
        var cards = new CardInfoPanel[SlotPositions];
        var empty = new EmptyCardSlotIndicator[SlotPositions];
        var locks = new UnlockSlotButton[SlotPositions];
        var holders = new SceneComponent[SlotPositions];
        for (var i = 0; i < SlotPositions; i++)
        {
            // The card view is left active, while the free and locked views come back hidden from
            // their methods.
            var slot = CardTileLayout.Slot();
            cards[i] = slot;
            empty[i] = EmptySlot();
            locks[i] = LockedSlot();
            holders[i] = Node(
                    "SlotPlace",
                    slot.SceneObject.RectTransform,
                    empty[i].SceneObject.RectTransform,
                    locks[i].SceneObject.RectTransform
                )
                .Sized(CardTileLayout.Width, CardTileLayout.Height);
            // The tile arrives with a fixed size of its own. Stretching it ties it to its place,
            // as the free and locked views already are, so the three cover each other exactly and
            // the row's height depends on the holder.
            slot.SceneObject.RectTransform.Stretched();
        }
        var row = Row(holders)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Slots")
            .Height(CardTileLayout.Height);
        return row.With(
            new ActiveCardsSlotsPanel
            {
                _cardPanels = cards,
                _emptySlots = empty,
                _lockedSlots = locks,
            }
        );
    }

    /// <summary>A free slot: a dashed frame that says so, and a mark while a card of its kind waits for it.</summary>
    private static EmptyCardSlotIndicator EmptySlot()
    {
        // The dashed frame, the plus and the text are permanent parts of this view. The
        // exclamation mark is separate: it starts hidden, and its object is what the indicator
        // gets to switch.
        var frame = Outline(Theme.Neutral).Named("Frame");
        frame.BorderWidth = 6;
        var text = Caption("Free slot", Theme.SmallestText, Theme.Quiet).Named("FreeSlot").Stretched(new(12));
        text.Wrap = true;
        var plus = Picture(Icon.Plus, Theme.SmallIcon).Named("Plus").Pinned(Alignment.Center, new(0, 60));
        var mark = Badge(Caption("!", Theme.SmallText)).Named("WaitingCard").Hidden();
        var root = Node("EmptySlot", Shape(Theme.Sunken, Theme.Radius).Stretched(), frame, plus, text, mark)
            .Stretched();
        return root.With(new EmptyCardSlotIndicator { _emptySlotIndicator = mark.SceneObject }).Hidden();
    }

    /// <summary>A slot still to buy: a lock and the gold of the next slot of its kind.</summary>
    private static UnlockSlotButton LockedSlot()
    {
        // The button is made on the plate, which fills the slot, so the whole area takes the tap
        // and not just the lock or the price.
        var plate = Shape(Theme.Raised, Theme.Radius).Named("Plate").Stretched();
        var button = Buttons.Clickable(plate);
        var lockIcon = Picture(Icon.Lock, Theme.Icon).Named("Lock");
        var price = PriceKit.PriceTag();
        var content = Column(lockIcon, price)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Stretched(new(12, 40, 12, 40));
        var root = Node("LockedSlot", plate, content).Stretched().Named("LockedSlot");
        // The price reference lives on the slot's root, beside the unlock button that receives it,
        // so each locked slot has its own and five slots do not share one price object.
        var reference = root.With(new PriceReference());
        return root.With(new UnlockSlotButton { Button = button, _priceReference = reference }).Hidden();
    }

    /// <summary>
    /// Builds one row for both uses: the selected tile, its texts, and the two buttons. The flag is
    /// read twice, for the look of the take-out button and for the type of panel, and the two must
    /// agree: the event panel writes to a cost label that has to be inside that button.
    /// </summary>
    private static CardManipulatorPanelBase Manipulator(bool inEventBase)
    {
        var tile = CardTileLayout.DetailedTile().Named("SelectedCard");
        var description = Text("", Theme.SmallText).Named("Description");
        description.Wrap = true;
        var effectIcon = Picture(null, Theme.SmallIcon).Named("EffectIcon");
        var effectValue = Heading("", Theme.HeadingText, Theme.Confirm).Named("EffectValue");
        var effectRow = Row(effectIcon, effectValue).Spaced(Theme.Tight).Named("Effect");
        // The effect panel sits on the row that holds its icon and value, so the row's object and
        // the panel go together when shown or hidden.
        var effect = effectRow.With(new EffectPanel { _image = effectIcon, _value = effectValue });
        var stats = StatsGrid();
        var guild = GuildCounter();
        // Marks the button as a tutorial target under the slot button's tag. The tag has to match
        // the one a tutorial step asks for.
        var activate = TutorialHighlights.Guided(
            Buttons.Button(Theme.Confirm, Caption("Put in a slot", Theme.BodyText)).Named("Activate"),
            TutorialHighlights.SlotButton
        );
        // Created in both cases, but placed in the tree and handed to a panel just in the event
        // base, where taking a card out has a price.
        var cost = Caption("0", Theme.BodyText).Named("DeactivateCost");
        var deactivate = inEventBase
            ? Buttons
                .Button(Theme.Danger, Caption("Take out", Theme.BodyText), Picture(Icon.Gold, Theme.SmallIcon), cost)
                .Named("Deactivate")
            : Buttons.Button(Theme.Danger, Caption("Take out", Theme.BodyText)).Named("Deactivate");
        // Both buttons get the same width, so the column keeps its size whichever of them is
        // showing.
        var buttons = Column(activate.Width(330), deactivate.Width(330)).Aligned(Alignment.Center).Named("Buttons");
        var texts = Column(description, effectRow, stats.SceneObject.RectTransform, guild.SceneObject.RectTransform)
            .Spaced(Theme.Tight)
            .Filling();
        var row = Row(tile, texts, buttons)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Padded(Theme.Tight)
            .On(Theme.Sunken)
            .Named("Manipulator");
        // Both types derive from one base, and the fields set below belong to that base. A field
        // added there therefore needs wiring once for both variants.
        CardManipulatorPanelBase panel = inEventBase
            ? new EventCardManipulatorPanel { _deactivateCostText = cost }
            : new CardManipulatorPanel();
        panel._activateButton = activate;
        panel._deactivateButton = deactivate;
        panel._cardPanel = tile;
        panel._descriptionText = description;
        panel._effectPanel = effect;
        panel._statsInfoPanel = stats;
        panel._guildMembersCountPanel = guild;
        panel._guildFullText = TextKit.Own(
            "{cards.guild_full}",
            "The guild is full. Fire someone or raise its cap first."
        );
        panel._unavailableGuildText = TextKit.Own("{cards.guild_unavailable}", "Build this guild's room first.");
        return row.With(panel);
    }

    /// <summary>A card member's stats, three to a row: health, power, armour; speed, perception, work; range, area, reload.</summary>
    public static StatsInfoPanel StatsGrid()
    {
        // Rows are kept by stat as well as in a list: the list fixes the order on screen, and the
        // dictionary lets the panel below pick each row by its stat. Reordering the stats moves
        // cells without breaking the wiring, but removing one that is still looked up throws
        // KeyNotFoundException while the grid is built.
        var lines = new Dictionary<Stat, StatPanel>();
        var cells = new List<SceneComponent>();
        foreach (
            var stat in (Stat[])
                [
                    Stat.MaxHp,
                    Stat.Power,
                    Stat.Armor,
                    Stat.Speed,
                    Stat.Perception,
                    Stat.Work,
                    Stat.Range,
                    Stat.Area,
                    Stat.AttackTime,
                ]
        )
        {
            // The icon has no picture yet and the value reads 0 until the stat panel is filled.
            var icon = Picture(null, 48).Named("Icon");
            var value = Heading("0", Theme.SmallText).Named("Value");
            var row = Row(icon, value).Spaced(6).Named(stat.ToString());
            lines[stat] = row.With(new StatPanel { statIcon = icon, valueText = value });
            cells.Add(row);
        }
        // Three columns of 140 by 52 cells, so the nine stats make three rows, read from the top
        // left.
        var grid = Grid(new(140, 52), 3, [.. cells]).Named("Stats");
        grid.ChildAlignment = Alignment.TopLeft;
        return grid.With(
            new StatsInfoPanel
            {
                _healthPanel = lines[Stat.MaxHp],
                _armorPanel = lines[Stat.Armor],
                _perceptionPanel = lines[Stat.Perception],
                _powerPanel = lines[Stat.Power],
                _speedPanel = lines[Stat.Speed],
                _workPanel = lines[Stat.Work],
                _rangePanel = lines[Stat.Range],
                _attackTimePanel = lines[Stat.AttackTime],
                _areaPanel = lines[Stat.Area],
            }
        );
    }

    /// <summary>
    /// Builds a pill with the guild's icon, its count and a red line for a guild whose room is
    /// missing. The count label is also handed to a coloured state, which can switch it between the
    /// normal and the danger colour. The pill starts hidden, since a card need not belong to a
    /// guild.
    /// </summary>
    private static GuildMembersCountPanel GuildCounter()
    {
        var icon = Picture(null, Theme.SmallIcon).Named("GuildIcon");
        var count = Heading("0/0", Theme.SmallText).Named("GuildCount");
        var label = Quiet("in the guild");
        var unavailable = Text("Its room is not built", Theme.SmallestText, Theme.Danger).Named("GuildUnavailable");
        var pill = Pill(icon, count, label, unavailable.SceneObject.RectTransform).Named("Guild");
        return pill.With(
                new GuildMembersCountPanel
                {
                    _countText = count,
                    _guildIcon = icon,
                    _coloredState = new ColoredStatePanel
                    {
                        coloredStates = [ColoredState.Flat(count, Theme.Text, Theme.Danger)],
                    },
                    _unavailableGuildPanel = unavailable.SceneObject,
                }
            )
            .Hidden();
    }

    /// <summary>
    /// Returns two things because they are used apart: the panel for wiring, the scroll for the
    /// column's layout.
    /// </summary>
    private static (EffectCardsCollectionPanel Panel, SceneComponent Scroll) OwnedList()
    {
        // This one tile is the template for the list. It carries the tutorial tag, so the tag is
        // part of what the creator copies from.
        var tile = CardTileLayout.SelectableTile(TutorialHighlights.CardTile);
        var grid = Grid(new(CardTileLayout.Width, CardTileLayout.Height), 0, tile).Named("OwnedCards");
        grid.ChildAlignment = Alignment.Top;
        grid.AlignsLastRow = true;
        // The template stays in the grid but is inactive, so it takes no cell and is not seen as a
        // card.
        tile.SceneObject.SetActive(false);
        var scroll = Scroll(grid);
        // The creator puts its tiles into the same grid that holds the template, so code that
        // walks the grid's children must expect the inactive one among them.
        var creator = grid.With(new CardPanelsCreator { _parent = grid.RectTransform, _template = tile });
        var panel = scroll.With(new EffectCardsCollectionPanel { _cardPanelsCreator = creator });
        return (panel, scroll);
    }
}
