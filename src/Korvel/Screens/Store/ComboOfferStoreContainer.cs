/*
 * Shows an offer of several officers as one store panel, and the gold, chests or cards of other
 * offers as small descriptions. ShowContainer finds a purchase config for each officer, then goes
 * through the categories in a fixed order; the Setup methods pick their officers from those
 * configs and clone icons into one container and effect rows into another. Frames, category icons
 * and colours come from managerSettings, matched by category. The Setup methods read fields that
 * ShowContainer fills, so they must run after it. The two description elements work apart from
 * this and draw the object they are shown with.
 */
using System.Globalization;
using Korvel.Combat.Officers;
using Korvel.Economy.Cards;
using Korvel.Economy.Prices;
using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;

namespace Korvel.Screens.Store;

/// <summary>The look of one officers' category in a combo: the frame of its officers' icons, its icon and its colour.</summary>
public sealed class ComboOfferColorData
{
    public OfficersCategoryName CategoryType;
    /// <summary>
    /// A template, cloned once for each officer of the category.
    /// </summary>
    public ManagerIconWithBorders? Icon;
    /// <summary>
    /// Used for rows whose caller brings no icon of its own; officers of UpgradeBase bring theirs.
    /// </summary>
    public Sprite? CategoryIcon;
    public Color Color = Color.White;

    public bool IsEqual(OfficersCategoryName category) => CategoryType == category;
}

/// <summary>An officer's icon in the frame of his category.</summary>
public sealed class ManagerIconWithBorders : SceneComponent
{
    public Image? iconSource;

    public void SetupIcon(Sprite? sprite)
    {
        if (iconSource is not null)
            iconSource.Sprite = sprite;
    }
}

/// <summary>A row of what an offer does, bordered in its category's colour.</summary>
public sealed class TextWithIconAndBorder : SceneComponent
{
    public TextWithIconBehaviour? textWithIcon;
    public Image? border;

    public void SetupTextAndIcon(string text, Sprite? sprite, Color color)
    {
        textWithIcon?.SetupTextAndIcon(text, sprite, true);
        if (border is not null)
            border.Color = color;
    }
}

/// <summary>
/// Several officers in one product: an icon per officer, framed by category, and a row per thing they do — no
/// advertisements, longer time away, more income, and each command officer's own effect — with any gold it adds.
/// </summary>
public sealed class ComboOfferStoreContainer : SceneComponent, IStoreContainer<ComboOfferPurchaseConfig>
{
    /// <summary>
    /// Searched from the start for each category, so of two entries with the same category the
    /// first one counts.
    /// </summary>
    public ComboOfferColorData[] managerSettings = [];
    public Label? offerName;
    public SceneObject? moneyPlaceholder;
    public Label? moneyOutput;
    public TextWithIconAndBorder? impactPlaceholderInstance;
    public Image? backgroundPlaceholder;
    public Vector3 defaultScale = Vector3.One;
    public RectTransform? iconsContainer;
    public RectTransform? impactsContainer;
    public LocalizableText offlineLocalizableText = new();
    public LocalizableText financeLocalizableText = new();
    public LocalizableText noAdsLocalizableText = new();
    public BuyButtonBehaviour? button;

    private ManagersController? _managersController;
    private ComboOfferPurchaseConfig? _config;
    /// <summary>
    /// Kept in the offer's order, which is also the order of icons within a category. Empty without
    /// a store controller, and then no icon or row is made.
    /// </summary>
    private ManagerPurchaseConfig[] _managerConfigs = [];

    public IReadOnlyList<ManagerType> ManagerTypes => _config?.managersInOffer ?? [];

    /// <summary>
    /// Icons and rows are added and earlier ones are not cleared, so a second call on the same
    /// instance would show them twice.
    /// </summary>
    public void ShowContainer(ComboOfferPurchaseConfig config)
    {
        _config = config;
        SceneObject.Name = config.ProductId;
        var store = Game.StoreController;
        _managerConfigs = store is null ? [] : [.. config.managersInOffer.Select(store.GetManagerByType)];
        _managersController = Game.GameInstanceController?.ManagersController;
        if (backgroundPlaceholder is not null && config.Background is { } background)
            backgroundPlaceholder.Sprite = background;
        if (offerName is not null)
            offerName.Text = config.ProductTitle;
        SetupAddGold();
        // The row for no advertisements is made here, ahead of all others, while the icons of its
        // officers are added last by SetupNoAdsManagers. That call passes false, as true would add
        // the row again.
        SetupImpactPlaceholder(OfficersCategoryName.DisableAds, noAdsLocalizableText.Localize());
        SetupOfflineManagers(true);
        SetupIncomeManagers(true);
        SetupUpgradeManagers(true);
        SetupNoAdsManagers(false);
        var price = RealMoneyPriceInfo.RegularProduct(PlatformProviders.Purchases.GetProduct(config.ProductId));
        button?.SetupBuyButton(price, () => Game.StoreController?.InitiatePurchase(config.ProductId));
    }

    public void SetupAddGold()
    {
        // No config counts as zero gold, and the money object is then hidden. An offer with 500
        // gold shows "+500".
        var gold = _config?.AddHardCurrency ?? 0;
        moneyPlaceholder?.SetActive(gold > 0);
        if (moneyOutput is not null)
            moneyOutput.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", gold);
    }

    public void SetupImpactPlaceholder(OfficersCategoryName category, string text)
    {
        // One row for the whole category, however many of its officers the offer has, and none if
        // it has no such officer.
        if (_managerConfigs.Any(manager => manager.OfficersCategory == category))
            SelectAndSpawnImpactPlaceholder(category, text);
    }

    public void SetupOfflineManagers(bool isAddImpactPlaceholder)
    {
        // The sum has to be on the left of the test: working it out also adds the officers' icons,
        // which are wanted even when the flag rules out the row.
        if (SumOfFirstEffects(OfficersCategoryName.BaseManagement) is not { } minutes || !isAddImpactPlaceholder)
            return;
        // The effects are taken as minutes and added up, so officers of 60 and 30 give 90 minutes,
        // shown as hours and minutes inside the localized sentence.
        var time = TimeSpan.FromMinutes(minutes).LocalizedAsTotalHoursMinutesShort();
        SelectAndSpawnImpactPlaceholder(
            OfficersCategoryName.BaseManagement,
            string.Format(CultureInfo.InvariantCulture, offlineLocalizableText.Localize(), time)
        );
    }

    public void SetupIncomeManagers(bool isAddImpactPlaceholder)
    {
        // As with the offline officers, the sum adds the icons first. It goes into the localized
        // sentence without conversion.
        if (SumOfFirstEffects(OfficersCategoryName.Finance) is not { } sum || !isAddImpactPlaceholder)
            return;
        SelectAndSpawnImpactPlaceholder(
            OfficersCategoryName.Finance,
            string.Format(CultureInfo.InvariantCulture, financeLocalizableText.Localize(), sum)
        );
    }

    public void SetupUpgradeManagers(bool isAddImpactPlaceholder)
    {
        // These officers are not added up: each gets his own row, with his own effect's icon and
        // description.
        foreach (var manager in Of(OfficersCategoryName.UpgradeBase))
        {
            SelectAndSpawnPlaceholder(manager.OfficersCategory, manager.ManagerIcon);
            if (isAddImpactPlaceholder)
                SelectAndSpawnImpactPlaceholder(
                    manager.OfficersCategory,
                    manager.EffectIcon,
                    manager.EffectDescription
                );
        }
    }

    public void SetupNoAdsManagers(bool isAddImpactPlaceholder)
    {
        foreach (var manager in Of(OfficersCategoryName.DisableAds))
        {
            SelectAndSpawnPlaceholder(manager.OfficersCategory, manager.ManagerIcon);
            if (isAddImpactPlaceholder)
                SelectAndSpawnImpactPlaceholder(manager.OfficersCategory, noAdsLocalizableText.Localize());
        }
    }

    public void SelectAndSpawnPlaceholder(OfficersCategoryName category, Sprite? icon)
    {
        var entry = managerSettings.FirstOrDefault(setting => setting.IsEqual(category));
        // A category without settings is logged as an error, while a missing frame template or
        // container just leaves the icon out.
        if (entry is null)
        {
            Log.Error(string.Format("Для такой категории {0} нет иконки", category), this);
            return;
        }
        if (entry.Icon is null || iconsContainer is null)
            return;
        Cloner.Instantiate(entry.Icon, iconsContainer.Transform).SetupIcon(icon);
    }

    /// <summary>
    /// When the category has no settings the icon is null, and the overload called here then makes
    /// no row.
    /// </summary>
    public void SelectAndSpawnImpactPlaceholder(OfficersCategoryName category, string text) =>
        SelectAndSpawnImpactPlaceholder(category, ColorOf(category)?.CategoryIcon, text);

    public void SelectAndSpawnImpactPlaceholder(OfficersCategoryName category, Sprite? icon, string text)
    {
        if (ColorOf(category) is not { } entry || impactPlaceholderInstance is null || impactsContainer is null)
            return;
        Cloner
            .Instantiate(impactPlaceholderInstance, impactsContainer.Transform)
            .SetupTextAndIcon(text, icon, entry.Color);
    }

    /// <summary>
    /// Destroys the object, so the offer needs a new container to be shown again.
    /// </summary>
    public void HideContainer()
    {
        button?.OnHide();
        SceneObject.Destroy();
    }

    public void ResetDefaultScale() => Transform.LocalScale = defaultScale;

    private ComboOfferColorData? ColorOf(OfficersCategoryName category)
    {
        var entry = managerSettings.FirstOrDefault(setting => setting.IsEqual(category));
        if (entry is null)
            Log.Error(string.Format("Для такой категории {0} нет выбранного цвета", category), this);
        return entry;
    }

    private IEnumerable<ManagerPurchaseConfig> Of(OfficersCategoryName category) =>
        _managerConfigs.Where(manager => manager.OfficersCategory == category);

    /// <summary>Adds each officer's icon and his first effect's value; none when the combo has none of the category.</summary>
    private float? SumOfFirstEffects(OfficersCategoryName category)
    {
        // Null means that the offer has no officer of the category, which is not the same as a sum
        // of zero. Effects of 10 and 5 give 15, a single officer without effects gives 0 and still
        // gets a row, and no officer gives null and no row.
        float? sum = null;
        foreach (var manager in Of(category))
        {
            // Only the first effect counts. Without the managers' controller each officer adds
            // zero, but his icon is still made.
            var effects = _managersController?.GetConfig(manager.ManagerType).effects ?? [];
            sum = (sum ?? 0) + (effects.Length > 0 ? effects[0].Value : 0);
            SelectAndSpawnPlaceholder(category, manager.ManagerIcon);
        }
        return sum;
    }
}

/// <summary>An amount of gold an offer gives.</summary>
public sealed class GoldOfferDescription : UIElement
{
    public Label? amountText;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Anything but an int leaves the label as it was.
        if (amountText is not null && obj is int amount)
            amountText.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", amount);
    }
}

/// <summary>A chest or a card an offer gives: its picture, how many, and its name.</summary>
public sealed class CollectionOfferDescription : UIElement
{
    public Image? picture;
    public Label? amountText;
    public Label? descriptionText;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Items of another kind, and objects that are not items, match no case and leave the old
        // content in place.
        switch (obj)
        {
            case LiveOpsItem { Model: { Kind: LiveOpsItemKind.Chest } chest } item:
                // The full name is needed, as this namespace has its own ChestType. If no title
                // can be had, the enum member's name stands in for it.
                var type = (Korvel.Economy.Cards.ChestType)chest.ChestId;
                Set(
                    UiHelper.ChestIcon(type),
                    item.Amount,
                    Game.GameInstanceController?.ChestMechanicController.ChestConfig(type).Title ?? type.ToString()
                );
                break;
            case LiveOpsItem { Model: { Kind: LiveOpsItemKind.Card } model } item:
                // A card that the controller does not know ends the method before Set, so no field
                // changes.
                if (Game.GameInstanceController?.CardsController.GetCard((CardId)model.Id) is not { } card)
                    return;
                Set(UiHelper.CardRarityIcon(card.Rarity), item.Amount, card.Name);
                break;
        }
    }

    private void Set(Sprite? sprite, int amount, string description)
    {
        if (picture is not null)
            picture.Sprite = sprite;
        if (amountText is not null)
            amountText.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", amount);
        if (descriptionText is not null)
            descriptionText.Text = description;
    }
}
