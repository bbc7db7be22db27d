/*
 * Builds two unrelated sets of scene objects in code: the live offer's views and a test
 * advertisement. The popup and the store card share one private builder, which returns a laid-out
 * body and a panel component already wired to its labels and pictures but not yet attached. Each
 * caller makes the title first, since the title stands outside the body, and then decides which
 * scene object carries the panel. Pictures and most texts start empty, and the components keep
 * references to them, so a widget moved or replaced here has to be handed to its component again.
 */
using Korvel.Combat.Officers;
using Korvel.Content.Ui;
using Korvel.Screens.Offers;
using Korvel.Services.Localizations;
using static Korvel.Content.Ui.UiKit;
using Icon = Korvel.Content.Icons.Icon;

namespace Korvel.Content.Screens.Offers;

/// <summary>A live offer popped up: its picture and value badge, title, time left, what it gives and its price.</summary>
public static class GenericOfferLayout
{
    /// <summary>
    /// The panel component goes on the body itself, and the popup screen holds a reference to it.
    /// The title is passed to Offer for wiring but placed in the frame's header, next to the close
    /// button. That close button is used twice: once for its place in the header and once as an
    /// argument to the screen.
    /// </summary>
    public static GenericOfferPopup Popup()
    {
        var close = Panels.CloseButton();
        var title = UiKit.Title("");
        var (body, offer) = Offer(title, 320);
        var panelElement = body.SceneObject.Add(offer);
        var panel = Panels.Framed(Panels.Header(Picture(Icon.Gift, Theme.Icon), title, close), false, 0, body);
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new GenericOfferPopup { panel = panelElement },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>A live offer's card in the store's offers strip, marked by the offer so the store can open at it.</summary>
    public static GenericOfferPanel StoreCard()
    {
        // The same title label is named for the card's object tree and given to the shared
        // builder, then placed in the card's top row. Offer only keeps a reference to it and gives
        // it no parent, so leaving it out of the card would leave the panel writing to a label
        // that is nowhere on the card.
        var title = UiKit.Title("").Named("Name");
        var (body, panel) = Offer(title, 220);
        var card = Card(
                Row(Picture(Icon.Gift, Theme.Icon), title.Filling()).Spaced(Theme.Gap).Aligned(Alignment.Center),
                body
            )
            .Spaced(Theme.Gap)
            .Named("LiveOffer");
        // Both store fields are filled before the panel is attached in the return statement, so
        // the component is complete when it joins the card. The store element has to be attached
        // first, because the panel keeps a reference to it.
        panel.isStorePanel = true;
        panel.storeElement = card.With(new Korvel.Screens.Store.StoreElementBehavior());
        // The panel sits on the card, so that the card is what the store shows, marks and takes away.
        return card.With(panel);
    }

    /// <summary>
    /// Makes everything the popup and the store card have in common. The title comes from the
    /// caller because its place differs between them, and so does the picture size: 320 in the
    /// popup, 220 on the card. The panel is returned unattached, so a caller that forgets to add it
    /// to a scene object gets the widgets without the component that refers to them.
    /// </summary>
    private static (VerticalLayout Body, GenericOfferPanel Panel) Offer(Label title, float pictureSize)
    {
        var picture = Picture(null, pictureSize).Named("Picture");
        var badgeText = Heading("", Theme.HeadingText, Theme.Panel);
        var badge = Row(badgeText)
            .On(Theme.Accent, radius: 60)
            .Padded(new(Theme.Gap, 6, Theme.Gap, 6))
            .Aligned(Alignment.Center)
            .Named("Value");
        // The component sits on the badge's own object and is given the label inside it, so the
        // coloured plate and its number can be handled together.
        var fakeValue = badge.SceneObject.Add(new FakeValuePanel { fakeValueText = badgeText });
        var time = Text("", Theme.BodyText, Theme.Accent);
        var timeRow = Row(Picture(Icon.Clock, Theme.SmallIcon), time)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("TimeLeft");

        // Three separate containers keep the kinds of reward content apart: icons run in a row,
        // while impacts and chests or cards stack in columns. They start empty, and the
        // description layout receives each by reference.
        var icons = Row().Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Icons");
        var impacts = Column().Spaced(Theme.Tight).Named("Impacts");
        var chests = Column().Spaced(Theme.Tight).Named("Rewards");
        var iconTemplate = IconTemplate();
        var impactTemplate = ImpactTemplate();
        var collectionTemplate = CollectionTemplate();
        var goldTemplate = GoldTemplate();
        // The four templates are gathered under one parent that is switched off, so they stay out
        // of sight within the descriptions column. None of them is switched off itself here; only
        // the parent is. They must stay in the tree, since the settings below point to these same
        // instances.
        var templates = Node("Templates", iconTemplate, impactTemplate, collectionTemplate, goldTemplate);
        templates.SceneObject.SetActive(false);

        var buy = Korvel.Content.Screens.Store.StoreLayout.BuyButton(width: 400);
        // A spacer on each side keeps the 400-wide button in the middle of the row instead of
        // letting it sit at one end.
        var buttons = Row(Spacer(), buy.SceneObject.RectTransform, Spacer()).Named("Buy");
        var purchaseButtons = buttons.SceneObject.Add(new OfferPurchaseButtons { buyButtonBehaviour = buy });

        var descriptions = Column(icons, impacts, chests, templates)
            .Spaced(Theme.Tight)
            .Filling()
            .Named("Descriptions");
        // The layout component lives on the descriptions column and ties the containers to the
        // templates. Settings must get the same template instances that were placed under the
        // inactive parent, not freshly made ones.
        var layout = descriptions.SceneObject.Add(
            new OfferDescriptionLayout
            {
                iconsContainer = icons.SceneObject.RectTransform,
                impactsContainer = impacts.SceneObject.RectTransform,
                chestsContainer = chests.SceneObject.RectTransform,
                settings = Settings(iconTemplate, impactTemplate, collectionTemplate, goldTemplate),
            }
        );

        // The picture with its badge stands to the left of the descriptions, with the time left
        // and the buy button beneath them both. The title is deliberately absent, as each caller
        // places it.
        var body = Column(
                Row(Column(picture, badge).Spaced(Theme.Tight).Aligned(Alignment.Center), descriptions)
                    .Spaced(Theme.Gap)
                    .Aligned(Alignment.Center),
                timeRow,
                buttons
            )
            .Spaced(Theme.Gap)
            .Named("Offer");
        var panelElement = new GenericOfferPanel
        {
            picture = picture,
            title = title,
            remainingTime = time,
            fakeValuePanel = fakeValue,
            purchaseButtons = purchaseButtons,
            descriptions = layout,
        };
        return (body, panelElement);
    }

    /// <summary>
    /// Maps the reward kinds to their templates and texts. All four officer categories share one
    /// icon template and differ by sprite and colour, and chests and cards share the one collection
    /// template, so a change to either template shows in every kind that uses it.
    /// </summary>
    private static OfferDescriptionSettings Settings(
        OfferIconPlaceholder icon,
        OfferImpactPlaceholder impact,
        Korvel.Screens.Store.CollectionOfferDescription collection,
        Korvel.Screens.Store.GoldOfferDescription gold
    ) =>
        new()
        {
            managerSettings =
            [
                Category(OfficersCategoryName.DisableAds, icon, Icon.NoAds, Theme.Info),
                Category(OfficersCategoryName.BaseManagement, icon, Icon.Hourglass, Theme.Accent),
                Category(OfficersCategoryName.Finance, icon, Icon.Income, Theme.Confirm),
                Category(OfficersCategoryName.UpgradeBase, icon, Icon.Officer, Theme.Danger),
            ],
            noAdsLocalizableText = Key("offer.impact.noads", "No more advertisements"),
            offlineLocalizableText = Key("offer.impact.offline", "Runs the base for {0} while you are away"),
            financeLocalizableText = Key("offer.impact.finance", "+{0}% income"),
            impactPlaceholderInstance = impact,
            chestDescription = collection,
            cardDescription = collection,
            goldDescription = gold,
        };

    private static OfferManagerCategorySettings Category(
        OfficersCategoryName category,
        OfferIconPlaceholder icon,
        Sprite sprite,
        Color color
    ) =>
        new()
        {
            category = category,
            iconTemplate = icon,
            categoryIcon = sprite,
            color = color,
        };

    /// <summary>
    /// Pairs a localization key with the English text given as its temporary value. The {0} in a
    /// text marks where a number or time goes: with 25 in its place, the finance text reads "+25%
    /// income". A changed text must keep the marker its value is put into.
    /// </summary>
    private static LocalizableText Key(string key, string text) => new(key) { defineNewKey = true, tempValue = text };

    private static OfferIconPlaceholder IconTemplate()
    {
        var image = Picture(null, Theme.Icon);
        return Node("OfficerIcon", image).SceneObject.Add(new OfferIconPlaceholder { icon = image });
    }

    /// <summary>
    /// The border is not created here but fetched from the pill's own scene object, so this depends
    /// on Pill putting an Image there. The small icon is a separate image on a child, and the two
    /// must not be swapped when wiring.
    /// </summary>
    private static OfferImpactPlaceholder ImpactTemplate()
    {
        var icon = Picture(null, Theme.SmallIcon);
        var text = UiKit.Text("");
        var row = Pill(icon, text).Named("Impact");
        var border = row.SceneObject.Get<Image>();
        return row.SceneObject.Add(
            new OfferImpactPlaceholder
            {
                text = text,
                icon = icon,
                border = border,
            }
        );
    }

    /// <summary>A chest or a card of the reward: its picture, how many, and its name.</summary>
    private static Korvel.Screens.Store.CollectionOfferDescription CollectionTemplate()
    {
        // The picture, amount and name are made empty and kept in that order in the row. The
        // component goes on the row, so the whole line can be treated as one object.
        var icon = Picture(null, Theme.SmallIcon);
        var amount = Heading("", Theme.HeadingText, Theme.Accent);
        var text = Heading("");
        var row = Row(icon, amount, text).Spaced(Theme.Tight).Aligned(Alignment.Center).Named("Reward");
        return row.SceneObject.Add(
            new Korvel.Screens.Store.CollectionOfferDescription
            {
                picture = icon,
                amountText = amount,
                descriptionText = text,
            }
        );
    }

    /// <summary>The gold of the reward.</summary>
    private static Korvel.Screens.Store.GoldOfferDescription GoldTemplate()
    {
        // Only the amount is wired to the component. The gold picture is fixed here, as it is the
        // same for any amount.
        var text = Heading("");
        var row = Row(Picture(Icon.Gold, Theme.SmallIcon), text)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .Named("Gold");
        return row.SceneObject.Add(new Korvel.Screens.Store.GoldOfferDescription { amountText = text });
    }
}

/// <summary>The stand-in advertisement of the debug ad mediation.</summary>
public static class DebugAdLayout
{
    /// <summary>
    /// The back action does not close this screen and no close button is passed, unlike the offer
    /// popup, so the reward and skip buttons are the two ways out that the layout offers. Both are
    /// handed to the screen component, which has to tell them apart.
    /// </summary>
    public static DebugRewardedAdScreen Screen()
    {
        var reward = Buttons
            .Button(Theme.Confirm, Picture(Icon.Check, Theme.SmallIcon), Heading("Watched to the end"))
            .Named("Reward")
            .Filling();
        var skip = Buttons.Button(Theme.Danger, Heading("Skip")).Named("Skip").Filling();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Ad, Theme.Icon), UiKit.Title("Test advertisement")),
            false,
            0,
            Text("A stand-in for an advertisement. Watching it to the end pays its reward; skipping pays nothing.")
                .Centered(),
            Row(reward, skip).Spaced(Theme.Gap)
        );
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new DebugRewardedAdScreen { rewardButton = reward, skipButton = skip },
            panel,
            veil: true,
            closesOnBack: false
        );
    }
}
