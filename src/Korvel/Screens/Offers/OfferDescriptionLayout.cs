/*
 * Turns an offer's reward into cloned scene objects. Show clears the previous ones, sorts the
 * reward with OfferItemsData, gets the store's config for each officer and then spawns category by
 * category into three containers. Templates, texts and colours come from OfferDescriptionSettings,
 * whose entries are matched to officers by category. Clones are recorded in activeDescriptions,
 * which Purge uses to destroy them, so the owner has to call Purge when the offer closes.
 */
using System.Globalization;
using Korvel.Combat.Officers;
using Korvel.Economy.Cards;
using Korvel.Offers.InApps;
using Korvel.Platform.LiveOps;
using Korvel.Screens.Hud;
using Korvel.Screens.Store;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>How each officers category is drawn in an offer's description.</summary>
public sealed class OfferManagerCategorySettings
{
    public OfficersCategoryName category;
    public OfferIconPlaceholder? iconTemplate;
    public Sprite? categoryIcon;
    public Color color = Color.White;
}

/// <summary>The authored look of an offer's reward description.</summary>
public sealed class OfferDescriptionSettings : AuthoredAsset
{
    /// <summary>
    /// Needs an entry for each category that gets an icon or an impact line, since SpawnIcon and
    /// SpawnImpact throw without one. If a category appears twice, the first entry is used.
    /// </summary>
    public OfferManagerCategorySettings[] managerSettings = [];
    public LocalizableText noAdsLocalizableText = new();
    public LocalizableText offlineLocalizableText = new();
    public LocalizableText financeLocalizableText = new();
    public OfferImpactPlaceholder? impactPlaceholderInstance;
    public CollectionOfferDescription? chestDescription;
    public CollectionOfferDescription? cardDescription;
    public GoldOfferDescription? goldDescription;
}

/// <summary>An officer's icon in an offer's description.</summary>
public sealed class OfferIconPlaceholder : SceneComponent
{
    public Image? icon;

    public void Set(Sprite? sprite)
    {
        if (icon is not null)
            icon.Sprite = sprite;
    }
}

/// <summary>What officers do for the player, one line with an icon and a coloured border.</summary>
public sealed class OfferImpactPlaceholder : SceneComponent
{
    public Label? text;
    public Image? icon;
    public Image? border;

    public void Set(string description, Sprite? sprite, Color color)
    {
        if (text is not null)
            text.Text = description;
        if (icon is not null)
            icon.Sprite = sprite;
        if (border is not null)
            border.Color = color;
    }
}

/// <summary>An offer's reward laid out: officers' icons and what they do, then chests, cards and gold.</summary>
public sealed class OfferDescriptionLayout : SceneComponent
{
    public RectTransform? iconsContainer;
    public RectTransform? impactsContainer;
    public RectTransform? chestsContainer;
    public OfferDescriptionSettings settings = new();
    /// <summary>
    /// Owns the clones of all three containers; a clone that is spawned but not added here would
    /// survive Purge and stay beside the next offer's description.
    /// </summary>
    public readonly List<SceneComponent> activeDescriptions = [];
    public ManagersController? _managersController;
    public List<ManagerPurchaseConfig> _managerConfigs = [];
    public OfferItemsData? offerData;

    public void Show(IReadOnlyList<LiveOpsItem>? reward)
    {
        // Runs before the null check, so a repeated show doesn't stack descriptions and a null
        // reward leaves the layout empty.
        Purge();
        if (reward is null)
            return;
        offerData = OfferItemsData.Create(reward);
        var store = Game.StoreController;
        _managerConfigs = [.. offerData.managers.Select(type => store!.GetManagerByType(type))];
        _managersController = Game.GameInstanceController?.ManagersController;

        // One line is enough however many such officers the reward holds. Their icons are spawned
        // near the end of this method, after those of the other categories.
        if (_managerConfigs.Any(static config => config.OfficersCategory == OfficersCategoryName.DisableAds))
            SpawnImpact(OfficersCategoryName.DisableAds, settings.noAdsLocalizableText.Localize(), null);

        var offline = SpawnIcons(OfficersCategoryName.BaseManagement);
        if (offline.Count > 0)
        {
            // The officers' effect values count as minutes and are added into one line: 60 and 90
            // make 150 minutes, which is 2 hours 30.
            var minutes = TimeSpan.FromMinutes(offline.Sum(EffectValue));
            SpawnImpact(
                OfficersCategoryName.BaseManagement,
                Format(settings.offlineLocalizableText.Localize(), minutes.LocalizedAsTotalHoursMinutesShort()),
                null
            );
        }

        var finance = SpawnIcons(OfficersCategoryName.Finance);
        // Finance officers also share one line with their sum, so values of 10 and 15 put 25 into
        // the text. With no such officer the line is left out, not shown as zero.
        if (finance.Count > 0)
            SpawnImpact(
                OfficersCategoryName.Finance,
                Format(settings.financeLocalizableText.Localize(), finance.Sum(EffectValue)),
                null
            );

        // Each of these officers gets a line of its own, because the text and icon come from its
        // own config and there is nothing to add up.
        foreach (var config in Of(OfficersCategoryName.UpgradeBase))
        {
            SpawnIcon(config);
            SpawnImpact(OfficersCategoryName.UpgradeBase, config.EffectDescription, config.EffectIcon);
        }

        foreach (var chest in offerData.chests)
            SpawnReward(settings.chestDescription, chest);
        foreach (var card in offerData.cards)
            SpawnReward(settings.cardDescription, card);

        SpawnIcons(OfficersCategoryName.DisableAds);

        // The amount is already the total over the reward's gems items, so gold gets at most one
        // entry, and none at zero.
        if (offerData.AddHardCurrency > 0)
            SpawnReward(settings.goldDescription, offerData.AddHardCurrency);
    }

    public void Purge()
    {
        for (var i = activeDescriptions.Count - 1; i >= 0; i--)
        {
            var spawned = activeDescriptions[i];
            // Reward descriptions were opened with Show, so they are hidden before their scene
            // object is destroyed; plain icons and impact lines have nothing to hide.
            if (spawned is UIElement element)
                element.Hide(TransitionMode.OpenOrClose);
            spawned.SceneObject.Destroy();
        }
        activeDescriptions.Clear();
    }

    private IEnumerable<ManagerPurchaseConfig> Of(OfficersCategoryName category) =>
        _managerConfigs.Where(config => config.OfficersCategory == category);

    /// <summary>
    /// Returns the configs it drew, so that Show can test for an empty category and sum the effects
    /// without filtering again.
    /// </summary>
    private List<ManagerPurchaseConfig> SpawnIcons(OfficersCategoryName category)
    {
        var configs = Of(category).ToList();
        foreach (var config in configs)
            SpawnIcon(config);
        return configs;
    }

    /// <summary>
    /// Reads the first effect only. Without a managers controller or any effects the value is 0, so
    /// the officer keeps its icon but adds nothing to the sum.
    /// </summary>
    private float EffectValue(ManagerPurchaseConfig config) =>
        _managersController?.GetConfig(config.ManagerType).effects is [var first, ..] ? first.Value : 0;

    private void SpawnIcon(ManagerPurchaseConfig config)
    {
        // A category without an entry is an error and throws, while an entry without a template
        // only leaves the icon out.
        var entry = Entry(config.OfficersCategory)
            ?? throw new NullReferenceException($"Для такой категории {config.OfficersCategory} нет иконки");
        if (entry.iconTemplate is null)
            return;
        var icon = Cloner.Instantiate(entry.iconTemplate, iconsContainer?.Transform);
        icon.SceneObject.SetActive(true);
        icon.Set(config.ManagerIcon);
        activeDescriptions.Add(icon);
    }

    private void SpawnImpact(OfficersCategoryName category, string text, Sprite? icon)
    {
        var entry = Entry(category)
            ?? throw new NullReferenceException($"Для такой категории {category} нет выбранного цвета");
        if (settings.impactPlaceholderInstance is null)
            return;
        var impact = Cloner.Instantiate(settings.impactPlaceholderInstance, impactsContainer?.Transform);
        impact.SceneObject.SetActive(true);
        // An icon passed in wins over the category's own, which fills in when the argument is
        // null; the border colour is taken from the entry in both cases.
        impact.Set(text, icon ?? entry.categoryIcon, entry.color);
        activeDescriptions.Add(impact);
    }

    /// <summary>
    /// The reward goes untyped to the template's own Show: a LiveOpsItem for chests and cards, a
    /// boxed int for gold. A template set in the settings must therefore accept the kind it is used
    /// for.
    /// </summary>
    private void SpawnReward(UIElement? template, object reward)
    {
        if (template is null)
            return;
        var description = Cloner.Instantiate(template, chestsContainer?.Transform);
        description.SceneObject.SetActive(true);
        description.Show(reward);
        activeDescriptions.Add(description);
    }

    private OfferManagerCategorySettings? Entry(OfficersCategoryName category) =>
        settings.managerSettings.FirstOrDefault(entry => entry.category == category);

    private static string Format(string text, object value) => string.Format(CultureInfo.CurrentCulture, text, value);
}
