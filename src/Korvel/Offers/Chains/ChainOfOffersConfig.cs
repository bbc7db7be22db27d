using Korvel.Offers.Completions;
using Korvel.Offers.Prices;
using Korvel.Offers.Rewards;
using Korvel.Offers.Skins;
using Korvel.Offers.Triggers;
using Korvel.Quests.Model;
using Korvel.Services.Localizations;

namespace Korvel.Offers.Chains;

/// <summary>One chain of offers: its blocks in buying order, when it starts and re-shows, how long a run lasts.</summary>
public sealed class ChainOfOffersConfig : AuthoredAsset
{
    public LocalizableText? title;
    public LocalizableText? subTitle;
    public bool enableAdditionalReward;
    public IReward? additionalReward;
    public List<ChainOfOffersRewardConfig> rewards = [];
    public ComplexTrigger triggers = new();
    public bool restartable;
    public OfferCompletion completion = new HoursCompletion();
    public ComplexTrigger repeatTrigger = new();
    public ChainOfOfferSkin? skin;

    public LocalizableText? Title => title;
    public LocalizableText? SubTitle => subTitle;
    public bool EnableAdditionalReward => enableAdditionalReward;
    public IReward? AdditionalReward => additionalReward;
    public IReadOnlyList<ChainOfOffersRewardConfig> Rewards => rewards;
    public bool Restartable => restartable;
    public ChainOfOfferSkin? Skin => skin;

    /// <summary>The key of the chain's saved progress: the fixed hash of its asset name.</summary>
    public int ID => QuestNameHash.Of(Name);

    public string IDName => Name;

    public int NumberOfAdditionalRewards => rewards.Count(static block => block.additionalReward);

    public float GetDurationInSeconds() => completion.GetDurationInSeconds();

    public Observable<Unit> Trigger => triggers.Trigger;

    public Observable<Unit> RepeatTrigger => repeatTrigger.Trigger;
}

/// <summary>One block of a chain: its price, what it grants, and whether it counts toward the additional reward.</summary>
public sealed class ChainOfOffersRewardConfig : AuthoredAsset
{
    public bool additionalReward;
    public List<IReward> rewardList = [];
    public PriceImplementation price = new FreePrice();

    public bool AdditionalReward => additionalReward;
    public IReadOnlyList<IReward> Rewards => rewardList;
    public PriceImplementation Price => price;
}
