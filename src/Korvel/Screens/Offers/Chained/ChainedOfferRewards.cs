/*
 * Builds the row of reward plates for a step. SetupRewards destroys the old plates and asks the
 * config for the look of each reward, chosen by reward type and then by chest type or card rarity.
 * That look copies its template, colours the plate and calls its own Fill for text and picture.
 * Gold shows its amount, while chests and cards show a multiplier. A missing look throws instead
 * of leaving a gap in the row.
 */
using System.Globalization;
using Korvel.Economy.Cards;
using Korvel.Offers.Chained;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Offers.Chained;

/// <summary>One reward of a step: its picture and amount on a plate coloured by what it is.</summary>
public sealed class ChainedOfferRewardPanel : SceneComponent
{
    public Image? dataImg;
    public Label? dataOutput;
    public Graphic? shadowPanel;
    public Graphic? borderPanel;
    public Graphic? backgroundPanel;

    public Graphic? ShadowPanel => shadowPanel;
    public Graphic? BorderPanel => borderPanel;
    public Graphic? BackgroundPanel => backgroundPanel;

    public void Set(string text, Sprite? picture)
    {
        if (dataOutput is not null)
            dataOutput.Text = text;
        // A null picture is assigned as well, so the template's own sprite does not remain.
        if (dataImg is not null)
            dataImg.Sprite = picture;
    }
}

/// <summary>The rewards of the shown step, one panel each, in order.</summary>
public sealed class ChainedOfferRewardsContainer : SceneComponent
{
    public ChainedOfferPanelConfig? config;
    public RectTransform? rewardsParent;

    private readonly List<ChainedOfferRewardPanel> _rewardPanels = [];

    public IReadOnlyList<ChainedOfferRewardPanel> RewardPanels => _rewardPanels;

    public void SetupRewards(ChainedOfferData step)
    {
        // Old plates go before the config is checked, so an unassigned config or parent leaves an
        // empty row, not the previous step's rewards.
        foreach (var panel in _rewardPanels)
            panel.SceneObject.Destroy();
        _rewardPanels.Clear();
        if (config is null || rewardsParent is null)
            return;
        // If a look is missing midway, the exception leaves the plates added so far in the list,
        // and the next call destroys them.
        foreach (var reward in step.Rewards)
            _rewardPanels.Add(
                config.GetChainedRewardPanel(reward).InstantiateChainedRewardPanel(reward, rewardsParent)
            );
    }
}

/// <summary>How each kind of reward looks on a step's panel.</summary>
public sealed class ChainedOfferPanelConfig : AuthoredAsset
{
    public ChainedOfferGoldParameters goldChainedOfferColor = new();
    /// <summary>
    /// Searched from the start by chest type, so of two entries for the same type only the first is
    /// used.
    /// </summary>
    public ChainedOfferChestColorParameters[] chestChainedOfferColors = [];
    public ChainedOfferCardColorParameters[] cardChainedOfferColors = [];

    /// <summary>An officer has no look here, and a chest or rarity without its entry is an authoring fault.</summary>
    public ChainedOfferColorParameters GetChainedRewardPanel(ChainedOfferReward reward)
    {
        // Two failures are told apart: a reward type with no case throws inside the switch, while
        // a chest or rarity without an entry comes out as null and throws below with another
        // message.
        ChainedOfferColorParameters? found = reward.RewardType switch
        {
            ChainedOfferRewardType.Chest => Array.Find(chestChainedOfferColors, entry =>
                entry.ChestType == reward.ChestType
            ),
            ChainedOfferRewardType.Gold => goldChainedOfferColor,
            ChainedOfferRewardType.Card => Array.Find(cardChainedOfferColors, entry =>
                entry.Rarity == reward.CardRarity
            ),
            _ => throw new NullReferenceException(string.Format("Для {0} нет еще конфига", reward.RewardType)),
        };
        return found
            ?? throw new NullReferenceException(string.Format("Не найдено конфига для {0} награды", reward.RewardType));
    }
}

/// <summary>A reward panel's template and the colours of its plate.</summary>
public abstract class ChainedOfferColorParameters
{
    /// <summary>
    /// The template to copy. It must be assigned, or instantiating the look throws.
    /// </summary>
    public ChainedOfferRewardPanel? RewardPanel;
    public Color ShadowColor = Color.Black;
    public Color BorderColor = Color.White;
    public Color BackgroundColor = Color.White;

    public ChainedOfferRewardPanel InstantiateChainedRewardPanel(ChainedOfferReward reward, RectTransform parent)
    {
        var panel = Cloner.Instantiate(
            RewardPanel ?? throw new InvalidOperationException("A reward look has no panel to copy."),
            parent
        );
        // Switched on explicitly, so a template kept inactive still gives a visible plate.
        panel.SceneObject.SetActive(true);
        // Each graphic is optional; a plate without one just skips that colour.
        if (panel.ShadowPanel is { } shadow)
            shadow.Color = ShadowColor;
        if (panel.BorderPanel is { } border)
            border.Color = BorderColor;
        if (panel.BackgroundPanel is { } background)
            background.Color = BackgroundColor;
        Fill(panel, reward);
        return panel;
    }

    protected abstract void Fill(ChainedOfferRewardPanel panel, ChainedOfferReward reward);

    /// <summary>
    /// Three of a reward gives "x3", whatever the device's culture.
    /// </summary>
    protected static string Times(ChainedOfferReward reward) =>
        string.Format(CultureInfo.InvariantCulture, "x{0}", reward.Times);
}

public sealed class ChainedOfferGoldParameters : ChainedOfferColorParameters
{
    public Sprite? goldIcon;

    /// <summary>
    /// Gold uses Value, not Times, so 500 gold reads "500" with no "x".
    /// </summary>
    protected override void Fill(ChainedOfferRewardPanel panel, ChainedOfferReward reward) =>
        panel.Set(reward.Value.ToString(CultureInfo.InvariantCulture), goldIcon);
}

public sealed class ChainedOfferChestColorParameters : ChainedOfferColorParameters
{
    public ChestType ChestType;
    public Sprite? chestIcon;

    protected override void Fill(ChainedOfferRewardPanel panel, ChainedOfferReward reward) =>
        panel.Set(Times(reward), chestIcon);
}

public sealed class ChainedOfferCardColorParameters : ChainedOfferColorParameters
{
    public CardRarity Rarity;

    /// <summary>
    /// The picture comes from the shared icon config by rarity, not from this entry; with no icon
    /// found, the sprite is set to null.
    /// </summary>
    protected override void Fill(ChainedOfferRewardPanel panel, ChainedOfferReward reward) =>
        panel.Set(Times(reward), UiHelper.RewardIconsConfig.GetIcon(Rarity)?.sprite);
}
