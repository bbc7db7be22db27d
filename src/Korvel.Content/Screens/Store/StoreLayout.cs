/*
 * Builds the store screen and the smaller screens and buttons that belong to it: an element's
 * details, the no-ads offer, the promo before an advertisement, the hire button and the shared buy
 * button. Build asks one method per strip for its section, puts the sections under matching tabs
 * and hands the category components to StoreScreen. Cards that are filled at run time are built
 * once as templates and kept on a hidden shelf, while gold packs and time boosts get a ready card
 * each. Chest entries work differently: references on the entry hold the data, and requesters on
 * the labels below look upwards for it. Widgets are created before the components whose fields
 * name them.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Icons;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Screens.TimeBoosts;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Offline.Boosters;
using Korvel.Screens.Store;
using Korvel.Ui.Buttons;
using Korvel.Ui.Displayables;
using Korvel.Ui.TextIcons;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Store;

/// <summary>
/// The store: tabs over one scrolling column of strips — offers, officers, chests, gold and time boosts. The officers
/// are the second tab and the chests the third, which is where the openers of the store send the player.
/// </summary>
public static class StoreLayout
{
    public const string Title = "Store";

    /// <summary>
    /// The tint of the third time boost. The Command shelf below spells out the same hex, so a new
    /// shade has to be set in both places to keep them alike.
    /// </summary>
    private static readonly Color Purple = Color.Hex("#9A6BE0");

    public static StoreScreen Build()
    {
        var close = Panels.CloseButton();
        // The shelf has no size and is inactive, so the templates placed on it stay unseen without
        // being switched off one by one. It is passed into the strips because they create the
        // templates, and it is later added to the panel so that the templates live as long as the
        // screen.
        var shelf = Node("Templates").Sized(0, 0);
        shelf.SceneObject.SetActive(false);

        var combos = ComboStrip(shelf);
        var officers = OfficersStrip(shelf);
        var chests = ChestsStrip(shelf);
        var gold = GoldStrip();
        var boosts = TimeBoostStrip();
        // The order here has to match the captions given to SectionKit.Tabs further down, where
        // only the last differs in wording, "Boosts" for "Time boosts". Moving a section without
        // its tab would make a tab lead to the wrong strip.
        var sections = SectionKit.Sections(
            ("Offers", combos.SceneObject.RectTransform),
            ("Officers", officers.SceneObject.RectTransform),
            ("Chests", chests.Strip),
            ("Gold", gold.SceneObject.RectTransform),
            ("Time boosts", boosts.Strip.SceneObject.RectTransform)
        );
        // The offers' heading goes with its strip, which hides while there is nothing to offer.
        var offersHeading = sections._headers[0].SceneObject;
        // Index 0 is the heading of "Offers" only because that section is listed first above. The
        // heading is passed along as the handler's state, which lets the lambda be static and
        // capture nothing.
        combos.OnCategorySetVisible.Add(offersHeading, static (heading, visible) => heading.SetActive(visible));
        var tabs = SectionKit.Tabs(sections, "Offers", "Officers", "Chests", "Gold", "Boosts");
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Store, Theme.Icon), UiKit.Title(Title), close),
            false,
            Panels.Tall,
            tabs,
            sections,
            shelf
        );
        // The sections object serves twice: it lays out the strips in the panel, and it is the
        // processor the screen uses to scroll to an element.
        var screen = ScreenKit.Screen(
            new StoreScreen
            {
                comboOfferCategory = combos,
                managerCategory = officers,
                chestsCategory = chests.Category,
                hardCurrencyPacksCategory = gold,
                timeBoostCategory = boosts.Strip,
                scrollToElementProcessor = sections,
                radioButtonsGroup = tabs,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
        screen.SceneObject.Add(
            new StoreScreenWipeWarningPopupCaller
            {
                _popupText = TextKit.Own(
                    "{store.wipe_warning}",
                    "Gold, chests and boosts belong to this game. Officers and no-ads are yours for good: a new game brings them back."
                ),
            }
        );
        // The time-boost popup opens over the store, from its own strip.
        screen.SceneObject.RectTransform.Holding(boosts.Popup.SceneObject.RectTransform);
        return screen;
    }

    /// <summary>A button that opens the store at an officer's card, over the screen it sits in.</summary>
    public static Button HireButton(ManagerType officer, string caption = "Hire")
    {
        var button = Buttons.Button(Theme.Accent, Picture(Icon.Store, Theme.SmallIcon), Heading(caption)).Named("Hire");
        // The id is taken from the catalogue, not written out here, so the button and the goods it
        // leads to share one source for the officer's id.
        button.With(
            new ShowStoreButton
            {
                button = button,
                elementMode = true,
                elementId = Korvel.Content.Offers.InApps.Catalogue.OfficerId(officer),
                force = true,
            }
        );
        return button;
    }

    /// <summary>A buy button with a free face, a gold face greyed while the gold is short, and the store's price.</summary>
    public static BuyButtonBehaviour BuyButton(string free = "Free", float width = 300)
    {
        // The three faces are children of the same button and stand for three ways to pay. The
        // behaviour added at the end gets all of them and decides which one is seen.
        var freeFace = Heading(free).Named("Free");
        var goldText = Heading("0");
        var goldIcon = Picture(Icon.Gold, Theme.SmallIcon);
        var goldFace = Row(goldIcon, goldText).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Gold");
        var priceText = Heading("");
        var priceFace = Row(priceText).Aligned(Alignment.Center).Named("Price");
        var control = Buttons
            .Chunky(new TransitionButton(), Theme.Confirm, freeFace, goldFace, priceFace)
            .Named("Buy")
            .Width(width);
        // Being short of gold recolours the number alone: Theme.Danger when it can't be afforded
        // and Theme.Text when it can. The second handler is needed to undo the first once the gold
        // suffices. The icon and the plate keep their colours.
        var goldButton = goldFace.With(
            new HardGoldButton
            {
                hardGoldOutput = goldText,
                hardGoldImage = goldIcon,
                afforableButtonState = new AuthoredEvent().Add(goldText, static text => text.Color = Theme.Text),
                nonAfforableButtonState = new AuthoredEvent().Add(goldText, static text => text.Color = Theme.Danger),
            }
        );
        var currency = priceFace.With(new CurrencyButton { currencyOutput = priceText });
        // All three faces start hidden, so a button that hasn't been given a price yet shows an
        // empty plate and not a false "0" or "Free".
        freeFace.SceneObject.SetActive(false);
        goldFace.SceneObject.SetActive(false);
        priceFace.SceneObject.SetActive(false);
        // The behaviour goes on the control's own object, not on a face, so it stays active while
        // the faces under it are switched on and off.
        return control.SceneObject.Add(
            new BuyButtonBehaviour
            {
                freeButton = freeFace.SceneObject,
                goldButton = goldButton,
                currencyButton = currency,
                button = control,
            }
        );
    }

    /// <summary>
    /// Builds the offers strip with no cards in it. Four templates, for a special officer, a combo,
    /// a generic offer and the outbreak chest for real money, go to the shelf, and the category
    /// component gets them together with the column that is to hold the cards.
    /// </summary>
    private static ComboOfferStoreCategory ComboStrip(RectTransform shelf)
    {
        var content = Column().Spaced(Theme.Gap).Named("Offers");
        var officer = OfficerCard();
        var combo = ComboCard();
        var offer = Korvel.Content.Screens.Offers.GenericOfferLayout.StoreCard();
        var eventChest = EventChest(forMoney: true);
        shelf.Holding(
            officer.SceneObject.RectTransform,
            combo.SceneObject.RectTransform,
            offer.SceneObject.RectTransform,
            eventChest.SceneObject.RectTransform
        );
        // Two nested columns: the inner one is the parent for the cards, the outer one carries the
        // component and is its parentLayout. Cards can come and go in the inner one without
        // disturbing the object that the category sits on.
        var strip = Column(content).Named("ComboOffers");
        return strip.With(
            new ComboOfferStoreCategory
            {
                specialManagers = [ManagerType.PersonalAssistant],
                specialManagerContainerInstance = officer,
                comboOfferContainerInstance = combo,
                offerInstance = offer,
                zombieChestContainerInstance = eventChest,
                parentLayout = strip,
                contentParent = content.RectTransform,
            }
        );
    }

    /// <summary>
    /// One entry per officers' category, read in two places: OfficersStrip takes the title and icon
    /// for its shelves and ignores the colour, while ComboCard takes the icon and colour for its
    /// portrait frames and ignores the title. The order here is the order of the shelves on the
    /// page, and a new category needs a line here to appear in either place.
    /// </summary>
    private static readonly (OfficersCategoryName Category, string Title, Sprite Icon, Color Color)[] Shelves =
    [
        (OfficersCategoryName.DisableAds, "No advertisements", Icon.NoAds, Theme.Accent),
        (OfficersCategoryName.BaseManagement, "Base management", Icon.Recruits, Theme.Confirm),
        (OfficersCategoryName.Finance, "Finance", Icon.Finances, Theme.Info),
        (OfficersCategoryName.UpgradeBase, "Command", Icon.Officer, Color.Hex("#9A6BE0")),
    ];

    /// <summary>
    /// Builds one shelf per entry of Shelves, all empty, beneath a card with the totals. The
    /// category component gets the officer's card as a template and, for each category, the column
    /// into which its officers belong.
    /// </summary>
    private static ManagerStoreCategory OfficersStrip(RectTransform shelf)
    {
        var template = OfficerCard();
        shelf.Holding(template.SceneObject.RectTransform);
        var away = Text("").Named("TimeAway");
        var income = Text("").Named("OfficersIncome");
        var totals = Card(
                Row(Picture(Icon.Hourglass, Theme.SmallIcon), away.Filling())
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                Row(Picture(Icon.Income, Theme.SmallIcon), income.Filling())
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center)
            )
            .Spaced(Theme.Tight)
            .Named("Totals");
        // Both lists grow by one in each turn of the loop: groups holds what is laid out on the
        // page, selectors tells the component where each category's cards go.
        var selectors = new List<CategoriesSelector<OfficersCategoryName>>();
        var groups = new List<SceneComponent>();
        foreach (var (category, title, icon, _) in Shelves)
        {
            // The selector gets this inner column, not the shelf around it, so the cards land
            // under the heading. For Finance the inner column is named "FinanceOfficers" and it
            // sits inside "FinanceShelf".
            var group = Column().Spaced(Theme.Gap).Named($"{category}Officers");
            groups.Add(Column(Labelled(icon, Heading(title)), group).Spaced(Theme.Tight).Named($"{category}Shelf"));
            selectors.Add(new() { managerType = category, layoutGroup = group });
        }
        // The totals come first, then the shelves in the order of the array.
        var strip = Column([totals, .. groups]).Spaced(Theme.Gap).Named("Officers");
        // Each total's component sits on the very label it writes to, so the card above needs no
        // component of its own. The {0} in each text is the place for the value: 40 would read
        // "Officers' income: 40%".
        return strip.With(
            new ManagerStoreCategory
            {
                managerSelectors = [.. selectors],
                managerContainerInstance = template,
                parentLayout = strip,
                offlineOutput = away.With(
                    new TotalOfflineOutput
                    {
                        output = away,
                        outputLocalize = TextKit.Own("{store.officers.away}", "Time away counted: {0}"),
                    }
                ),
                incomeOutput = income.With(
                    new TotalFinanceOutput
                    {
                        output = income,
                        outputLocalize = TextKit.Own("{store.officers.income}", "Officers' income: {0}%"),
                    }
                ),
            }
        );
    }

    /// <summary>An officer's card: portrait, name, what he is and does, and his price or the mark that he serves.</summary>
    private static ManagerStoreContainer OfficerCard()
    {
        var portrait = Picture(null, Theme.LargeIcon * 1.4f).Named("Portrait");
        var name = Heading("").Named("Name");
        var badge = Picture(null, Theme.SmallIcon).Named("Badge");
        var description = Quiet("").Named("Description");
        var effectIcon = Picture(Icon.Officer, Theme.SmallIcon - 12).Named("EffectIcon");
        var effectText = Text("", Theme.BodyText, Theme.Accent).Named("Effect");
        // With returns the component it attaches, so effect is the TextWithIconBehaviour and not
        // the row. That is why its text and icon can be assigned straight after, through its
        // textWithIcon.
        var effect = Row(effectIcon, effectText.Filling())
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("TextWithIcon")
            .With(new TextWithIconBehaviour());
        (effect.textWithIcon.textOutput, effect.textWithIcon.iconOutput) = (effectText, effectIcon);
        var buy = BuyButton();
        // The mark has the same width of 300 as the buy button, whose place it takes once the
        // officer serves.
        var serving = Row(Picture(Icon.Check, Theme.SmallIcon), Heading("On duty", Theme.HeadingText, Theme.Confirm))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("OnDuty")
            .Width(300);
        // The column between portrait and price fills the spare width. The "Price" node is a plain
        // box of fixed size, so the buy button and the on-duty mark share one spot and the card
        // doesn't shift when one replaces the other.
        var card = Card(
                Row(
                        portrait,
                        Column(
                                Row(badge, name.Filling()).Spaced(Theme.Tight).Aligned(Alignment.Center),
                                description,
                                effect
                            )
                            .Spaced(6)
                            .Filling(),
                        Node("Price", buy.SceneObject.RectTransform, serving).Width(300).Height(Theme.ButtonHeight)
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center)
            )
            .Named("Officer");
        // No element id is set here, unlike on the money chest, because one template stands for
        // different officers.
        card.With(new StoreElementBehavior());
        // Ties the card's look to two states: lockedState shows the buy button, unlockedState the
        // mark. Neither object is switched off here, so the choice is left to the container.
        return card.With(
            new ManagerStoreContainer
            {
                managerBigIcon = portrait,
                managerLittleIcon = badge,
                managerName = name,
                managerDescription = description,
                managerEffectImpact = effect,
                lockedState = buy.SceneObject,
                unlockedState = serving.SceneObject,
                button = buy,
            }
        );
    }

    /// <summary>A combo's card: its name, its officers' framed portraits, a row per thing they do, gold and price.</summary>
    private static ComboOfferStoreContainer ComboCard()
    {
        var name = UiKit.Title("").Named("Name");
        var icons = Row().Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Officers");
        var impacts = Column().Spaced(6).Named("Impacts");
        var goldText = Heading("+0", Theme.HeadingText, Theme.Accent);
        var gold = Row(Picture(Icon.Gold, Theme.SmallIcon), goldText)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Gold");
        var buy = BuyButton();
        // In spite of its name, this picture doesn't lie behind the card: it is an icon-sized
        // image at the left of the offer's name.
        var background = Picture(null, Theme.Icon).Named("Background");
        // The card keeps its own hidden node for the portrait frames and the impact row instead of
        // using the store's shelf. As they are children of the card, a copy of the card brings its
        // patterns with it.
        var frames = Node("Frames").Sized(0, 0);
        frames.SceneObject.SetActive(false);
        // Makes one frame per category, so the four entries of Shelves give four. Each frame is a
        // row padded by 8 on a plate of the category's colour, and the part of the plate not
        // covered by the portrait is the coloured border. ToArray matters because the lambda also
        // adds the frame to the card: a lazy sequence would add more frames each time it was read.
        var colours = Shelves
            .Select(shelf =>
            {
                var frame = Picture(null, Theme.LargeIcon).Named("Portrait");
                var framed = Row(frame).Padded(new(8)).On(shelf.Color, Theme.Radius).Named($"{shelf.Category}Frame");
                frames.Holding(framed);
                return new ComboOfferColorData
                {
                    CategoryType = shelf.Category,
                    Icon = framed.With(new ManagerIconWithBorders { iconSource = frame }),
                    CategoryIcon = shelf.Icon,
                    Color = shelf.Color,
                };
            })
            .ToArray();
        var impactRow = ImpactRow();
        frames.Holding(impactRow.SceneObject.RectTransform);
        // The Spacer between gold and price takes up the free width and pushes the buy button to
        // the right edge. The icons row and the impacts column are empty here and have their rects
        // handed to the container to be filled.
        var card = Card(
                Row(background, name.Filling()).Spaced(Theme.Gap).Aligned(Alignment.Center),
                icons,
                impacts,
                Row(gold, Spacer(), buy.SceneObject.RectTransform).Aligned(Alignment.Center),
                frames
            )
            .Spaced(Theme.Gap)
            .Named("Combo");
        // The {0} in the texts marks where the number goes, so 25 turns the income text into "+25%
        // income". The no-ads text has no place for one, since that effect has no size.
        return card.With(
            new ComboOfferStoreContainer
            {
                managerSettings = colours,
                offerName = name,
                moneyPlaceholder = gold.SceneObject,
                moneyOutput = goldText,
                impactPlaceholderInstance = impactRow,
                backgroundPlaceholder = background,
                iconsContainer = icons.RectTransform,
                impactsContainer = impacts.RectTransform,
                offlineLocalizableText = TextKit.Own("{store.combo.offline}", "+{0} of time away counted"),
                financeLocalizableText = TextKit.Own("{store.combo.income}", "+{0}% income"),
                noAdsLocalizableText = TextKit.Own("{store.combo.no_ads}", "No more advertisements"),
                button = buy,
            }
        );
    }

    /// <summary>
    /// The template for one line of a combo's effects. The border is stretched over the row and
    /// added after the text, so it frames the line at whatever size the row takes.
    /// </summary>
    private static TextWithIconAndBorder ImpactRow()
    {
        var line = WidgetKit.TextWithIcon(null, "");
        var border = Outline(Theme.Neutral).Named("Border").Stretched();
        var row = Row(line).Padded(new(Theme.Tight, 6)).Named("Impact");
        row.Holding(border);
        return row.With(new TextWithIconAndBorder { textWithIcon = line, border = border });
    }

    /// <summary>The chests of the store's content, each with what it holds, from the free card up.</summary>
    private static (RectTransform Strip, ChestsPanel Panel, ChestsStoreCategory Category) ChestsStrip(
        RectTransform shelf
    )
    {
        // The entry is the pattern for the store's ordinary chests. It waits on the shelf and
        // reaches the list through the creator below.
        var entry = ChestEntry();
        shelf.Holding(entry.SceneObject.RectTransform);
        var eventChest = EventChest(forMoney: false);
        shelf.Holding(eventChest.SceneObject.RectTransform);
        // The event's chests come first, above the chests of the store's content.
        var eventChests = Column().Spaced(Theme.Gap).Named("EventChests");
        var list = Column(eventChests).Spaced(Theme.Gap).Named("Chests");
        // Two sources fill this strip. The event's chests go into the inner column, while the
        // creator puts the ordinary entries straight into the list. Since the inner column is the
        // list's first child, entries appended later come below it. Both components get the list
        // as their parent layout.
        var category = list.With(
            new ChestsStoreCategory
            {
                zombieChestContainerInstance = eventChest,
                parentLayout = list,
                contentParent = eventChests.RectTransform,
            }
        );
        // The requester and the creator are made before the panel because the panel's fields take
        // them. All three sit on the list's own object.
        var requester = list.With(new StoreContentRequester());
        var creator = list.With(
            new StoreElementReferenceListCreator { template = entry, _parent = list.RectTransform }
        );
        var panel = list.With(
            new ChestsPanel
            {
                _requester = requester,
                _parentLayout = list,
                _listCreator = creator,
            }
        );
        return (list.RectTransform, panel, category);
    }

    /// <summary>
    /// The template of an outbreak chest: its picture, name, what it holds, the time the event has left, the way to the
    /// event screen and its buy button. The crate for gold tells of the vaccine it may hold; the one for real money is
    /// marked, so that the HUD can open the store at it.
    /// </summary>
    private static ZombieEventChestStoreContainer EventChest(bool forMoney)
    {
        var picture = Picture(null, Theme.LargeIcon * 1.4f).Named("Picture");
        var name = Heading("").Named("Name");
        name.Wrap = true;
        var time = Text("", Theme.SmallText, Theme.Accent).Named("EventTime");
        var info = Buttons.IconButton(Icon.Info, Theme.Raised, Theme.ButtonHeight * 0.75f).Named("EventChestInfo");
        // The money chest gets a wider button, 290 against 200, which leaves its name column less
        // room.
        var buy = BuyButton(width: forMoney ? 290 : 200);
        buy.SceneObject.Name = "EventChestStoreBuy";
        // The vaccine's row is built for both kinds of chest, because the container's fields name
        // it in either case. Only the chest for gold places it in the card; the one for money
        // shows a plain sentence in its stead.
        var vaccine = Picture(null, Theme.SmallIcon).Named("SpecialItem");
        var special = Row(vaccine, Quiet("Six cards, and perhaps the vaccine that doubles event points."))
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("SpecialItemRow");
        var about = forMoney
            ? Quiet("Twelve cards, an epic among them; sold once each outbreak.").SceneObject.RectTransform
            : special.SceneObject.RectTransform;
        var card = Card(
                Row(
                        picture,
                        Column(name, about, time).Spaced(Theme.Tight).Filling(),
                        Column(buy.SceneObject.RectTransform, info).Spaced(Theme.Tight).Aligned(Alignment.Center)
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center)
            )
            .Named(forMoney ? "EventChestForMoney" : "EventChest");
        // Only the money chest gets a fixed id, the mark by which the store can be scrolled to it.
        // The gold chest has none and so can't be found this way.
        if (forMoney)
            card.With(new StoreElementBehavior { storeElementId = StoreElementsIds.zombie_chest_for_money });
        // isShowAdditional follows the same flag as the text above: the special item is on for the
        // gold chest and off for the money one. The timer's text carries its English wording in
        // tempValue beside the key.
        return card.With(
            new ZombieEventChestStoreContainer
            {
                chestName = name,
                spriteLoader = new() { image = picture },
                isShowAdditional = !forMoney,
                specialItemImageOutput = new() { image = vaccine },
                specialItemObject = special.SceneObject,
                infoButton = info,
                button = buy,
                eventInfoOutput = time,
                eventTimerLocalize = new Korvel.Services.Localizations.LocalizableText("store.event.chest.time")
                {
                    defineNewKey = true,
                    tempValue = "The outbreak ends in",
                },
            }
        );
    }

    /// <summary>One chest: its picture, name and cards by rarity, an info button and its buy button.</summary>
    public static DisplayableElementsCollectionReference ChestEntry() =>
        Column(ChestParts(withInfo: true)).Named("Chest").With(new DisplayableElementsCollectionReference());

    /// <summary>What a chest entry shows, read from the nearest record above it.</summary>
    public static VerticalLayout ChestParts(bool withInfo)
    {
        // Lays out a chest's parts first and wires them afterwards, since the handlers need the
        // finished labels. Data comes down in three steps: the requester on the parts takes the
        // collection from above, adapters split it into references for id, title, picture, price
        // and contents, and requesters on the single widgets read the one reference they need.
        var picture = Picture(null, Theme.LargeIcon * 1.4f).Named("Picture");
        var name = Heading("").Named("Name");
        // A long chest name breaks onto a second line rather than shrinking under the card count beside it.
        name.Wrap = true;
        var total = Heading("0", Theme.HeadingText, Theme.Accent).Named("Total");
        // Five hidden rows for each of two ways to tell the contents: amounts by rarity, or
        // chances by rarity. They are arrays because the rows are used twice, once for the layout
        // and once for the handlers, and a lazy sequence would build a second set that is never
        // laid out.
        var forks = Enumerable.Range(0, 5).Select(_ => ForkRow()).ToArray();
        var chances = Enumerable.Range(0, 5).Select(_ => ChanceRow()).ToArray();
        var contents = Column([.. forks.Select(static fork => fork.Row)]).Spaced(0).Named("Cards");
        var odds = Column([.. chances.Select(static chance => chance.Row)]).Spaced(0).Named("Odds");
        // Made even when withInfo is false, since it is wired below in both cases; in that case
        // the column gets null in its place and the button stays out of the card.
        var info = Buttons.IconButton(Icon.Info, Theme.Raised, Theme.ButtonHeight * 0.75f).Named("Info");
        var buyPlate = Buttons.Chunky(new Button(), Theme.Confirm, PriceKit.PriceTag()).Named("Buy").Width(300);
        var parts = Card(
                Row(
                        picture,
                        Column(Row(name.Filling(), Labelled(Icon.Card, total)).Spaced(Theme.Tight), contents, odds)
                            .Spaced(Theme.Tight)
                            .Filling(),
                        Column(buyPlate, withInfo ? info : null).Spaced(Theme.Tight).Aligned(Alignment.Center)
                    )
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center)
            )
            .Named("Parts");
        // Every adapter reads this one requester and writes to one reference on the same object.
        // The references have to sit on the parts or higher, because the widgets' requesters
        // search upwards from inside; a new kind of value needs its own reference and adapter
        // here.
        var collection = parts.With(new DisplayableElementsCollectionRequester());
        var ids = parts.With(new IDReference());
        parts.With(new CollectionToIDAdapter { _requester = collection, _reactiveReference = ids });
        var titles = parts.With(new TitleReference());
        parts.With(new CollectionToTitleAdapter { _requester = collection, _reactiveReference = titles });
        var pictures = parts.With(new PictureReference());
        parts.With(new CollectionToPictureAdapter { _requester = collection, _reactiveReference = pictures });
        var prices = parts.With(new PriceReference());
        parts.With(new CollectionToPriceAdapter { _requester = collection, _reactiveReference = prices });
        var packs = parts.With(new CardsInPackReference());
        parts.With(new CollectionToCardsInPack { _requester = collection, _reactiveReference = packs });
        var folders = parts.With(new CardInFolderReference());
        parts.With(new CollectionToCardInFolder { _requester = collection, _reactiveReference = folders });

        // The inner With runs before the outer one, as it is part of the argument, so the
        // requester is already on the object when its handler is attached. The lines for the
        // picture, cards and buttons rely on the same order.
        name.With(new TitleHandler { _requester = name.With(new TitleRequester()), _text = name });
        picture.With(new PictureHandler { _requester = picture.With(new PictureRequester()), _image = picture });
        // One labels config is fetched here and shared by all ten rows, so amounts and chances
        // name the rarities alike.
        var labels = CardConfigs.RarityLabels();
        // Calling Panel is what attaches the component to a row, so each row's function is called
        // once, here or in the handler below. Both handlers write to the same total label, beside
        // which either list of rows may stand.
        contents.With(
            new CardsInPackHandler
            {
                _requester = contents.With(new CardsInPackRequester()),
                _totalText = total,
                _panels = [.. forks.Select(fork => fork.Panel(labels))],
            }
        );
        odds.With(
            new CardInFolderHandler
            {
                _requester = odds.With(new CardInFolderRequester()),
                _totalCardsText = total,
                _panels = [.. chances.Select(chance => chance.Panel(labels))],
            }
        );
        // Here BuyButton is the component type, not this class's method of that name, which is
        // called without new. Both buttons ask for the id alone, found in the IDReference on the
        // parts, and so don't need to know what the chest holds.
        buyPlate.With(new BuyButton { Button = buyPlate, _idRequester = buyPlate.With(new IDRequester()) });
        info.With(new InfoButton { Button = info, _idRequester = info.With(new IDRequester()) });
        return parts;
    }

    /// <summary>
    /// Returns the row together with a function that attaches its panel. The split is needed
    /// because the row goes into the layout before the rarity labels are at hand; the function
    /// keeps hold of the icon and the texts until then. Each call adds another component, so it is
    /// meant to be called once per row.
    /// </summary>
    private static (
        RectTransform Row,
        Func<Korvel.Screens.Cards.RarityLabelsConfig, CardsOfRarityAmountForkPanel> Panel
    ) ForkRow()
    {
        var icon = Picture(null, Theme.SmallIcon - 12);
        var amount = Heading("0", Theme.BodyText).Named("Amount");
        var rarity = Quiet("").Named("Rarity");
        var row = Row(icon, amount, rarity).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Fork").RectTransform;
        // Rows start hidden, so a chest with cards of two rarities need not show three empty
        // lines.
        row.SceneObject.SetActive(false);
        return (row, labels => row.With(
                new CardsOfRarityAmountForkPanel
                {
                    _rarityIcon = icon,
                    _amountText = amount,
                    _rarityText = rarity,
                    _rarityLabelsConfig = labels,
                }
            ));
    }

    /// <summary>
    /// The twin of ForkRow for chests described by odds: the same row and the same delayed panel,
    /// with a percentage in place of an amount.
    /// </summary>
    private static (
        RectTransform Row,
        Func<Korvel.Screens.Cards.RarityLabelsConfig, CardRarityChancePanel> Panel
    ) ChanceRow()
    {
        var icon = Picture(null, Theme.SmallIcon - 12);
        var percent = Heading("0%", Theme.BodyText).Named("Percent");
        var rarity = Quiet("").Named("Rarity");
        var row = Row(icon, percent, rarity)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Chance")
            .RectTransform;
        row.SceneObject.SetActive(false);
        return (row, labels => row.With(
                new CardRarityChancePanel
                {
                    _rarityIcon = icon,
                    _percentText = percent,
                    _rarityText = rarity,
                    _rarityLabelsConfig = labels,
                }
            ));
    }

    /// <summary>The details of one of the store's goods, bought from here as from the list.</summary>
    public static StoreElementDetailsScreen Details()
    {
        var close = Panels.CloseButton();
        // The same wrapping as in ChestEntry: a column that carries the collection's reference,
        // with the parts below reading from it. The info button is left out, as this screen is
        // already the details it would lead to.
        var body = Column(ChestParts(withInfo: false)).Named("Details");
        var reference = body.With(new DisplayableElementsCollectionReference());
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Card, Theme.Icon), UiKit.Title("What's inside"), close),
            false,
            0,
            body,
            Quiet("Cards of each rarity are drawn at random within these numbers.").Centered()
        );
        panel.Width(Theme.PanelWidth);
        // The screen is given only the reference. Whatever collection is set there reaches the
        // picture, name, cards and price through the adapters in ChestParts, with no further
        // wiring here.
        return ScreenKit.Screen(
            new StoreElementDetailsScreen { _storeElementReference = reference },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>The no-ads offer: the personal assistant, what he does, his price.</summary>
    public static NoAdsScreen NoAds(Korvel.Offers.InApps.ManagerPurchaseConfig assistant)
    {
        // Unlike the store's cards, this screen is made for one officer: picture, name and
        // description are taken from the config while building, and the same config goes to the
        // screen for the purchase.
        var close = Panels.CloseButton();
        var buy = BuyButton(width: 400);
        // The two Spacers around the buy button share the free width equally and so keep it in the
        // middle of the panel.
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.NoAds, Theme.Icon), UiKit.Title("No more advertisements"), close),
            false,
            0,
            Row(
                    Picture(assistant.Picture, Theme.LargeIcon * 1.6f),
                    Column(
                            Localized(Heading(), assistant._purchaseAlias),
                            Localized(Text(), assistant._descriptionAlias),
                            Text(
                                "No advertisement breaks ever again, in this game and every new one.",
                                Theme.BodyText,
                                Theme.Accent
                            )
                        )
                        .Spaced(Theme.Tight)
                        .Filling()
                )
                .Spaced(Theme.Gap)
                .Aligned(Alignment.Center),
            Row(Spacer(), buy.SceneObject.RectTransform, Spacer())
        );
        panel.Width(Theme.PanelWidth);
        // The close button is handed to NoAdsScreen through its own field, where the other
        // closable screens here pass it to ScreenKit.Screen as the last argument. Going back
        // closes the screen all the same.
        return ScreenKit.Screen(
            new NoAdsScreen
            {
                button = buy,
                closeButton = close,
                _config = assistant,
            },
            panel,
            veil: true,
            closesOnBack: true
        );
    }

    /// <summary>
    /// Attaches the localised text to the label and returns that same label, so the call can stand
    /// directly in a list of children.
    /// </summary>
    private static Label Localized(Label label, Korvel.Services.Localizations.LocalizableText text)
    {
        label.With(new Korvel.Services.Localizations.StaticLocalizableText { localizableText = text });
        return label;
    }

    /// <summary>Before an advertisement: watch it now, or end them for good.</summary>
    public static InterstitialPromoScreen Promo()
    {
        // Both buttons are set to fill, so they divide the row's width between them.
        var watch = Buttons
            .Button(Theme.Info, Picture(Icon.Ad, Theme.SmallIcon), Heading("Watch"))
            .Named("Watch")
            .Filling();
        var noAds = Buttons
            .Button(Theme.Accent, Picture(Icon.NoAds, Theme.SmallIcon), Heading("No more ads"))
            .Named("NoMoreAds")
            .Filling();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Ad, Theme.Icon), UiKit.Title("A short break")),
            false,
            0,
            Text("An advertisement comes next. Watch it now, or hire the personal assistant and never see one again.")
                .Centered(),
            Row(watch, noAds).Spaced(Theme.Gap)
        );
        panel.Width(Theme.PanelWidth);
        // The header has no close button and going back doesn't close the screen, so the player
        // has to choose one of the two buttons.
        return ScreenKit.Screen(
            new InterstitialPromoScreen { showAdsButton = watch, showNoAdsButton = noAds },
            panel,
            veil: true,
            closesOnBack: false
        );
    }

    /// <summary>
    /// Builds two groups of packs, the outbreak's above the ordinary ones with the double-gold
    /// banner between them, and pairs every pack's config with the card made for it.
    /// </summary>
    private static HardCurrencyStoreCategory GoldStrip()
    {
        var packs = Korvel.Content.Offers.InApps.Catalogue.GoldPacks();
        // ToArray fixes the cards. Read lazily, the sequence would build new cards each time, and
        // those given to the component wouldn't be the ones in the grid. It also allows panels[i]
        // below, where card i belongs to pack i.
        var panels = packs.Select(GoldPanel).ToArray();
        var grid = Grid(new(330, 560), 0, [.. panels.Select(static panel => panel.SceneObject.RectTransform)])
            .Named("Packs");
        var banner = Row(
                Picture(Icon.Gold, Theme.SmallIcon),
                Heading("First purchase of each pack: double gold!", Theme.HeadingText, Theme.Accent)
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("DoubleGold");
        var eventPacks = Korvel.Content.Offers.InApps.Catalogue.EventGoldPacks();
        // Kept as an array for the same reason as the ordinary cards, and matched to eventPacks by
        // index.
        var eventPanels = eventPacks.Select(EventGoldPanel).ToArray();
        var eventTimer = Text("", Theme.SmallText, Theme.Accent);
        var eventGroup = Column(
                Row(
                        Picture(Icon.Zombie, Theme.Icon),
                        Column(
                                Heading("Outbreak packs", Theme.HeadingText, Theme.Danger),
                                Row(Quiet("Each once this weekend, for"), eventTimer).Spaced(Theme.Tight)
                            )
                            .Spaced(2)
                    )
                    .Spaced(Theme.Tight)
                    .Aligned(Alignment.Center),
                Grid(new(330, 520), 0, [.. eventPanels.Select(static panel => panel.SceneObject.RectTransform)])
            )
            .Spaced(Theme.Tight)
            .Named("EventGoldPacks");
        // The group starts hidden and is named as the event container's panelObject, so heading,
        // timer and packs appear and vanish as one.
        eventGroup.SceneObject.SetActive(false);
        var strip = Column(eventGroup, banner, grid).Spaced(Theme.Gap).Named("GoldPacks");
        // The configs are walked again here in the order used for the cards, and the index joins
        // the two: pack 0 gets panel 0. Sorting or filtering one sequence but not the other would
        // put a price on the wrong card. The banner is passed on its own so that it can be hidden
        // apart from the packs.
        return strip.With(
            new HardCurrencyStoreCategory
            {
                basePackContainer = new()
                {
                    containers =
                    [
                        .. packs.Select(
                            (pack, i) =>
                                new HardCurrencyContainer<HardCurrencyPackPanel> { config = pack, panel = panels[i] }
                        ),
                    ],
                },
                zombiePacksContainer = new()
                {
                    panelObject = eventGroup.SceneObject,
                    withTimer = true,
                    timerOutput = eventTimer,
                    containers =
                    [
                        .. eventPacks.Select(
                            (pack, i) =>
                                new HardCurrencyContainer<EventHardCurrencyPackPanel>
                                {
                                    config = pack,
                                    panel = eventPanels[i],
                                }
                        ),
                    ],
                },
                x2PromotionObject = banner.SceneObject,
            }
        );
    }

    /// <summary>An event pack: its picture, its gold and the bonus that comes free with it, and its price.</summary>
    private static EventHardCurrencyPackPanel EventGoldPanel(Korvel.Offers.InApps.GoldPurchaseConfig pack)
    {
        var picture = Picture(null, Theme.LargeIcon * 1.5f).Named("Picture");
        var gold = Heading("0", Theme.TitleText, Theme.Accent).Named("Amount");
        var bonus = Text("", Theme.SmallText, Theme.Confirm).Named("Bonus");
        var buy = BuyButton(width: 290);
        var card = Card(
                picture,
                Row(Picture(Icon.Gold, Theme.SmallIcon), gold).Spaced(Theme.Tight).Aligned(Alignment.Center),
                bonus,
                buy.SceneObject.RectTransform
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named(pack.Name);
        // The card is named after its pack, but its picture, gold, bonus and price are still blank
        // or zero; they are filled through these fields. The bonus wording has its English text in
        // tempValue.
        return card.With(
            new EventHardCurrencyPackPanel
            {
                packImage = picture,
                goldValueOutput = gold,
                buyButton = buy,
                bonusValueOutput = bonus,
                freeBonusLocalize = new Korvel.Services.Localizations.LocalizableText("store.event.bonus")
                {
                    defineNewKey = true,
                    tempValue = "gold free",
                },
            }
        );
    }

    /// <summary>
    /// Builds an ordinary pack's card. It differs from the event card in having a name, a
    /// first-purchase row and an x2 badge, the last two being separate objects that can be hidden
    /// each on its own.
    /// </summary>
    private static HardCurrencyPackPanel GoldPanel(Korvel.Offers.InApps.GoldPurchaseConfig pack)
    {
        var name = Caption("", Theme.SmallText).Centered().Named("Name");
        var picture = Picture(null, Theme.LargeIcon * 1.5f).Named("Picture");
        var gold = Heading("0", Theme.TitleText, Theme.Accent).Named("Amount");
        var extra = Heading("+0", Theme.BodyText, Theme.Confirm).Named("Extra");
        var extraRow = Column(extra, Quiet("the first time").Centered())
            .Spaced(0)
            .Aligned(Alignment.Center)
            .Named("FirstTime");
        // The badge shares a plain box with the picture and is pinned to its corner, so it
        // overlaps the picture. As a direct child of the card's column it would take a line of its
        // own.
        var mark = Badge(Caption("x2", Theme.SmallText), Theme.Danger).Named("X2");
        mark.Pinned(Alignment.TopRight);
        var buy = BuyButton(width: 290);
        var card = Card(
                name,
                Node("PictureBox", picture, mark).Height(Theme.LargeIcon * 1.5f),
                Row(Picture(Icon.Gold, Theme.SmallIcon), gold).Spaced(Theme.Tight).Aligned(Alignment.Center),
                extraRow,
                buy.SceneObject.RectTransform
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named(pack.Name);
        // The amount, the extra gold and the row around the extra go into a nested container,
        // while the badge is set on the panel itself. Hiding extraRow removes "+0" and "the first
        // time" together.
        return card.With(
            new HardCurrencyPackPanel
            {
                packName = name,
                packImage = picture,
                hardCurrencyContainer = new()
                {
                    currencyValueOutput = gold,
                    x2CurrencyValueOutput = extra,
                    x2PanelObject = extraRow.SceneObject,
                },
                buyButton = buy,
                x2PromotionIdentifier = mark.SceneObject,
            }
        );
    }

    /// <summary>
    /// Returns the popup beside the strip because the two belong to different parents: the strip
    /// lies in the scrolling sections, while Build puts the popup on the screen itself, above the
    /// panel.
    /// </summary>
    private static (TimeBoostStoreCategory Strip, Korvel.Screens.TimeBoosts.TimeBoostPopupScreen Popup) TimeBoostStrip()
    {
        var popup = TimeBoostLayouts.Popup();
        // Each booster has two colours of different types: an enum value that the container
        // stores, and the actual tint of its picture. They are matched by hand here, so a change
        // to one calls for a look at the other.
        var entries = new (TimeBoosterConfig.TimeBoosterType Type, TimeBoostStoreContainer.Color Colour, Color Look)[]
        {
            (TimeBoosterConfig.TimeBoosterType.TimeBooster0, TimeBoostStoreContainer.Color.Green, Theme.Confirm),
            (TimeBoosterConfig.TimeBoosterType.TimeBooster1, TimeBoostStoreContainer.Color.Blue, Theme.Info),
            (TimeBoosterConfig.TimeBoosterType.TimeBooster2, TimeBoostStoreContainer.Color.Purple, Purple),
        };
        // An array, because the shelves are read twice, for the row and for the boosters list;
        // both have to get the same cards.
        var shelves = entries.Select(entry => (entry.Type, Shelf: BoostShelf(entry.Colour, entry.Look))).ToArray();
        var row = EvenRow([.. shelves.Select(static shelf => shelf.Shelf.SceneObject.RectTransform)])
            .Spaced(Theme.Gap)
            .Named("Boosters");
        var strip = row.With(
            new TimeBoostStoreCategory
            {
                boosters =
                [
                    .. shelves.Select(static shelf => new TimeBoosterUIData
                    {
                        type = shelf.Type,
                        container = shelf.Shelf,
                    }),
                ],
                timeBoostPopupScreen = popup,
            }
        );
        return (strip, popup);
    }

    /// <summary>
    /// Changes the picture it is given, not a copy, and returns it so that the call fits inside the
    /// card's list of children.
    /// </summary>
    private static Image Tinted(Image picture, Color colour)
    {
        picture.Color = colour;
        return picture;
    }

    /// <summary>
    /// The enum colour goes into the container and the object's name, so Green gives
    /// "GreenBooster"; look only tints the hourglass.
    /// </summary>
    private static TimeBoostStoreContainer BoostShelf(TimeBoostStoreContainer.Color colour, Color look)
    {
        var time = Heading("0 m").Named("Time");
        var owned = Heading("x0", Theme.HeadingText, Theme.Accent).Named("Owned");
        // The free face reads "Use" here, since a boost the player already owns costs nothing to
        // start. The gold and price faces are the usual ones.
        var buy = BuyButton("Use", 260);
        var card = Card(
                Tinted(Picture(Icon.Hourglass, Theme.Icon * 1.3f), look),
                time,
                owned,
                buy.SceneObject.RectTransform
            )
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named($"{colour}Booster");
        return card.With(
            new TimeBoostStoreContainer
            {
                colorType = colour,
                timeOutput = time,
                buyButton = buy,
                counter = owned,
            }
        );
    }
}
