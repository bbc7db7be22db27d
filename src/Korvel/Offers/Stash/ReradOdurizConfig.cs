using Korvel.Economy.Money;
using Korvel.Offers.InApps;
using Korvel.Offers.Triggers;
using Korvel.Services.Localizations;

namespace Korvel.Offers.Stash;

/// <summary>
/// One stash offer: what fills it and by how much, from what content it may be bought and where it is full, how long a
/// full stash lives, and what starts it. Its id, kept in saves, is the hash of its name.
/// </summary>
public sealed class ReradOdurizConfig : AuthoredAsset
{
    public ReradOdurizPurchaseConfig? purchaseConfig;
    public ActionsForPiggyBank actionToGenerateResource = ActionsForPiggyBank.QuestCompleting;

    /// <summary>Kept for the screens and tools; the rules read <see cref="resourcesType"/>.</summary>
    public Currency currency = Currency.Cash;

    /// <summary>What the stash holds and pays out: gold or cash.</summary>
    public Currency resourcesType = Currency.Gold;

    public int amountOfResourcesForAction;
    public bool asMuchAsWeSpent;
    public int minThresholdForPurchase = 200;
    public int maxThresholdForPurchase = 300;
    public LimitMode limitMode = LimitMode.OneTime;
    public bool finishWithEvent;

    /// <summary>The life of a full stash; it has no deadline before that.</summary>
    public int durationTimeInHours = 48;

    /// <summary>The least pause after the last stash of any kind ended.</summary>
    public int cooldownTimeInHours = 24;

    public ComplexTrigger triggers = new();
    public int minThresholdForShowButton;
    public LocalizableText contributeDescription = new();
    public LocalizableText letsOpenDescription = new();
    public LocalizableText letsSaveDescription = new();
    public LocalizableText infoDescription1 = new();

    public int ID => StableHash.Of(Name);

    public ReradOdurizPurchaseConfig? PurchaseConfig => purchaseConfig;
    public ActionsForPiggyBank ActionToGenerateResource => actionToGenerateResource;
    public Currency Currency => currency;
    public Currency ResourcesType => resourcesType;
    public int AmountOfResourcesForAction => amountOfResourcesForAction;
    public bool AsMuchAsWeSpent => asMuchAsWeSpent;
    public int MinThresholdForPurchase => minThresholdForPurchase;
    public int MaxThresholdForPurchase => maxThresholdForPurchase;
    public LimitMode LimitMode => limitMode;
    public bool FinishWithEvent => finishWithEvent;
    public int DurationTimeInHours => durationTimeInHours;
    public int CooldownTimeInHours => cooldownTimeInHours;
    public int MinThresholdForShowButton => minThresholdForShowButton;
    public LocalizableText ContributeDescription => contributeDescription;
    public LocalizableText LetsOpenDescription => letsOpenDescription;
    public LocalizableText LetsSaveDescription => letsSaveDescription;
    public LocalizableText InfoDescription1 => infoDescription1;

    /// <summary>The start trigger's events; each read is a new stream.</summary>
    public Observable<Unit> Trigger => triggers.Trigger;
}
