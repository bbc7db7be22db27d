/*
 * Shows a running chain as a row of cards on fixed slots and moves that row forward after each
 * purchase. OnShow checks the layout, stores the instance and its blocks, spawns the cards and
 * subscribes to the chain: OnBuyBlock starts BlocksMoveAnimation and OnFinished hides the popup.
 * The move reorders the spawner's own panel list, so index 0 is again the card to buy, and reuses
 * the bought card for the block that joins at the end. Every delayed step runs on the token of one
 * cancellation source, which hiding, destroying or restarting the move cancels.
 */
using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Offers.Chains;
using Korvel.Offers.Skins;
using Korvel.Services.Sprites;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Offers;

/// <summary>What the chain popup opens on; the place it was opened from is only noted.</summary>
public sealed record ChainOfOffersPopupParams(ChainOfferInstance OfferInstance, string OpenPlace = "");

/// <summary>
/// A running chain of offers: its title, time left, a row of cards from the next block on, of which only the first
/// can be bought, and the progress toward the chain's extra reward. A bought card leaves, the rest slide one place
/// forward and the next block joins at the end. The popup closes itself when the run ends.
/// </summary>
public sealed class ChainOfOffersPopup : UIElement<ChainOfOffersPopupParams>
{
    public Label? title;
    public Label? subTitle;
    public ChainOfOffersBlocksSpawner? spawner;
    public List<ChainOfOffersArrow> arrows = [];
    /// <summary>
    /// Must equal the number of slots under blocksPositionsParent and be one more than the number
    /// of arrows; OnShow logs an error and shows nothing of the chain otherwise.
    /// </summary>
    public int numberOfBlocks = 6;
    public RectTransform? blocksParent;
    public RectTransform? blocksPositionsParent;
    /// <summary>
    /// Longer than the delay between cards, so the slides overlap: with the defaults and six cards,
    /// the fifth slide starts 0.6 seconds after the first, while that one still runs.
    /// </summary>
    public float moveAnimationTime = 1f;
    public float moveAnimationDelayTime = 0.15f;
    public SceneObject? barBackground;
    public SceneObject? barAlternativeSpace;
    public StretchProgressBar? progressBar;
    public Label? progressText;
    public SceneObject? rewardClaimed;
    public RewardPanel? rewardPanel;
    public CustomTimerText? timer;
    public SkinSpriteComponent? headerArt;
    public SkinSpriteComponent? headerBg;
    public SkinSpriteComponent? headerBase;
    public SkinSpriteComponent? headerLight;
    public SkinSpriteComponent? bottomArt;
    public SkinSpriteComponent? progressBarMark;
    public SkinSpriteComponent? progressBarDecor;
    public SkinSpriteComponent? timerBg;
    public SpriteLoader? progressBarFill;
    public SpriteLoader? progressBarBg;
    public SkinSizeComponent? progressBarReward;
    public SkinTextComponent? titleText;
    public SkinTextComponent? subTitleText;

    private ChainOfferInstance? instance;
    private IReadOnlyList<ChainOfOffersRewardConfig> blockInfos = [];
    private bool enableAdditionalReward;
    /// <summary>
    /// Slots in child order, rebuilt on each show; slot i is the place of the card at index i.
    /// </summary>
    private List<RectTransform> blocksPositions = [];
    /// <summary>
    /// Shared by the row's move and the arrows' return, so one cancel stops both.
    /// </summary>
    private CancellationTokenSource? moving;

    public override UiElementType UiElementType => UiElementType.ChainOfOffersPopup;

    public ChainOfferInstance? Instance => instance;

    /// <summary>The cards in row order, the first being the one to buy.</summary>
    public IReadOnlyList<ChainOfOffersBlockView> Cards => spawner?.panels ?? [];

    protected override void OnShow(ChainOfOffersPopupParams obj)
    {
        // Comes first because SpawnBlocks indexes the slots without checking their number.
        if (!InitBlocksPositions())
            return;
        if (numberOfBlocks != arrows.Count + 1)
        {
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Должно быть {0} стрелок, а их {1}",
                    numberOfBlocks - 1,
                    arrows.Count
                )
            );
            return;
        }
        // Stops a move left from an earlier show before the row is built anew.
        CancelMoves();
        instance = obj.OfferInstance;
        instance.OnShownFirstTime();
        var config = instance.Config;
        if (title is not null)
            title.Text = config.Title?.Localize() ?? "";
        if (subTitle is not null)
            subTitle.Text = config.SubTitle?.Localize() ?? "";
        // SpawnBlocks reads both instance and blockInfos, so they are set before it runs.
        blockInfos = config.Rewards;
        SpawnBlocks(instance.CurrentBlockIndex);
        enableAdditionalReward = config.EnableAdditionalReward;
        barBackground?.SetActive(enableAdditionalReward);
        barAlternativeSpace?.SetActive(!enableAdditionalReward);
        ProgressToText();
        if (config.AdditionalReward is { } reward)
            rewardPanel?.Show(reward);
        timer?.SetTimer(instance.Timer);
        // The popup is passed as state, which lets the handlers be static and capture nothing;
        // both subscriptions end when the popup is purged.
        instance.OnBuyBlock.UntilPurge(this).Subscribe(this, static (_, popup) => popup.BlocksMoveAnimation().Forget());
        instance.OnFinished.UntilPurge(this).Subscribe(this, static (_, popup) => popup.Hide());
        if (Cards.Count > 0 && Cards[0].SceneObject.ActiveSelf)
            Cards[0].ShowAnimationStartBounce();
        if (config.Skin is { } skin)
            ApplySkin(skin);
    }

    /// <summary>Stops the row's moves, so that nothing shows a card again once the popup is closed.</summary>
    protected override void OnHide(TransitionMode mode)
    {
        CancelMoves();
        foreach (var arrow in arrows)
            arrow.Hide();
        spawner?.Hide();
        rewardPanel?.Hide();
        timer?.RemoveTimer();
        // Reads the skin through the instance, so it has to run before the instance is cleared
        // below.
        if (instance?.Config.Skin is not null)
        {
            headerArt?.Hide();
            headerBg?.Hide();
            headerBase?.Hide();
            headerLight?.Hide();
            bottomArt?.Hide();
            timerBg?.Hide();
            titleText?.Hide();
            subTitleText?.Hide();
            progressBarMark?.Hide();
            progressBarDecor?.Hide();
            progressBarReward?.Hide();
        }
        instance = null;
    }

    protected override void OnDestroyed() => CancelMoves();

    /// <summary>
    /// Counts only children that have a RectTransform, so a plain child under the parent does not
    /// fill a slot.
    /// </summary>
    public bool InitBlocksPositions()
    {
        blocksPositions = [];
        if (blocksPositionsParent is not null)
            foreach (var child in blocksPositionsParent.Transform.Children)
                if (child.SceneObject.RectTransform is { } slot)
                    blocksPositions.Add(slot);
        if (blocksPositions.Count == numberOfBlocks)
            return true;
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "Должно быть {0} мест под блоки офферов, а их {1}",
                numberOfBlocks,
                blocksPositions.Count
            )
        );
        return false;
    }

    /// <summary>Cards for the blocks from <paramref name="currentBlock"/> on, the first unlocked, each on its slot.</summary>
    public void SpawnBlocks(int currentBlock)
    {
        if (instance is null || spawner is null)
            return;
        var list = new List<ChainOfOffersBlockViewParams>();
        // Stops at the row's size or the chain's end, whichever comes first. With six slots, ten
        // blocks and currentBlock 7, it makes cards for blocks 7, 8 and 9. The lock flag is read
        // before the card is added, so it is false only for the first.
        for (var block = currentBlock; list.Count < numberOfBlocks && block < blockInfos.Count; block++)
            list.Add(new ChainOfOffersBlockViewParams(blockInfos[block], instance, list.Count > 0));
        spawner.Show(list);
        for (var i = 0; i < list.Count; i++)
            spawner.panels[i].SceneObject.RectTransform.AnchoredPosition = blocksPositions[i].AnchoredPosition;
        // Arrow i points at the card of block currentBlock + i + 1. From block 7 of ten, arrows 0
        // and 1 show, and arrow 2 would point at block 10, which does not exist.
        for (var i = 0; i < arrows.Count; i++)
            arrows[i].Show(currentBlock + i + 1 < blockInfos.Count);
    }

    /// <summary>
    /// Reads the counts from the instance on each call, so it must run again after a purchase. Two
    /// of five gives a bar value of 0.4 and the text "2/5"; a total of 0 is kept out of the
    /// division.
    /// </summary>
    public void ProgressToText()
    {
        if (instance is null)
            return;
        var progress = instance.AdditionalRewardProgress;
        var total = instance.NumberOfAdditionalRewards;
        // A chain with an extra reward and no block toward it shows the bar empty.
        progressBar?.SetValue(total > 0 ? (float)progress / total : 0);
        if (progressText is not null)
            progressText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", progress, total);
        rewardClaimed?.SetActive(progress == total);
    }

    /// <summary>
    /// A sprite part given null hides its object, but the bar's fill and background keep their
    /// present picture when the skin has none for them.
    /// </summary>
    public void ApplySkin(ChainOfOfferSkin skin)
    {
        headerArt?.Show(skin.HeaderArt);
        headerBg?.Show(skin.HeaderBackground);
        headerBase?.Show(skin.HeaderBackground);
        headerLight?.Show(skin.HeaderLight);
        bottomArt?.Show(skin.BottomArt);
        if (skin.ProgressBarFill is { } fill)
            progressBarFill?.LoadImmediate(fill, false);
        if (skin.ProgressBarBackground is { } back)
            progressBarBg?.LoadImmediate(back, false);
        progressBarMark?.Show(skin.ProgressBarMark);
        progressBarDecor?.Show(skin.ProgressBarDecor);
        progressBarReward?.Show(skin.ProgressBarRewardPosition);
        timerBg?.Show(skin.TimerBg);
        titleText?.Show(skin.HeaderTitle);
        subTitleText?.Show(skin.HeaderSubTitle);
    }

    /// <summary>
    /// After a purchase: the bought card leaves, the others slide one slot forward, the arrows come back and the next
    /// block joins at the end. A hide of the popup cancels it wherever it is.
    /// </summary>
    public async Task BlocksMoveAnimation()
    {
        // The chain's index has already moved past the bought block here. When it reaches the
        // number of blocks, nothing is left to move up and the row stays as it is.
        if (instance is not { } chain || spawner is null || chain.CurrentBlockIndex >= blockInfos.Count)
            return;
        CancelMoves();
        moving = new CancellationTokenSource();
        var token = moving.Token;
        var cards = spawner.panels;
        if (cards.Count == 0)
            return;

        var bought = cards[0];
        var buyTime = bought.ShowAnimationBuy();
        // Hiding drops the card's block and instance at once, so it cannot buy again during the
        // wait. The wait uses the length of the tween started just before.
        bought.Hide();
        foreach (var arrow in arrows)
            arrow.HideAnimation();
        await Wait.Seconds(buyTime, token);

        // Waits for the buy animation, so the bar changes only once the card has played its
        // leaving.
        if (enableAdditionalReward)
            ProgressToText();
        // Starts at 1 because index 0 is the bought card; card i goes to slot i - 1.
        for (var i = 1; i < cards.Count; i++)
        {
            // Near the chain's end the row keeps switched-off cards, which need neither a slide
            // nor a delay.
            if (!cards[i].SceneObject.ActiveSelf)
                continue;
            var rect = cards[i].SceneObject.RectTransform;
            rect.TweenAnchoredPosition(blocksPositions[i - 1].AnchoredPosition, moveAnimationTime)
                .WithEase(Ease.OutBack);
            // Only odd places sway, in alternating directions: card 1 gives 0 and goes left, card
            // 3 gives 1 and goes right, card 5 gives 2, even again, and goes left.
            if (i % 2 == 1)
            {
                if ((i - 1) / 2 % 2 == 0)
                    cards[i].ShowAnimationContentInertiaLeft();
                else
                    cards[i].ShowAnimationContentInertiaRight();
            }
            await Wait.Seconds(moveAnimationDelayTime, token);
        }

        // Not awaited, so the arrows come back one by one while the cards are reordered and
        // unlocked.
        ShowArrows(chain.CurrentBlockIndex, token).Forget();
        // Moves the bought card to the end only after the slides have started, since the loop
        // above relies on the old indexes. Cards then reads in row order again.
        cards.RemoveAt(0);
        cards.Add(bought);
        if (cards[0].SceneObject.ActiveSelf)
            cards[0].Unlock();

        // Places the reused card straight on the last slot without a slide, before it is shown
        // with its new block.
        var last = cards[^1].SceneObject.RectTransform;
        last.AnchoredPosition = blocksPositions[^1].AnchoredPosition;
        // The last place of a full row. With six slots and the index at 1 after the first
        // purchase, this is block 6; with ten blocks and the index at 5 it is 10, so no card
        // joins.
        var next = chain.CurrentBlockIndex + numberOfBlocks - 1;
        if (next < blockInfos.Count)
        {
            // Joins locked, since only the card at the front may be bought; Unlock opens it once
            // it gets there.
            cards[^1].Show(new ChainOfOffersBlockViewParams(blockInfos[next], chain, true));
            cards[^1].SceneObject.SetActive(true);
            cards[^1].ShowAnimationSpawn();
        }
        else
            cards[^1].SceneObject.SetActive(false);
    }

    /// <summary>
    /// Uses the same limit as SpawnBlocks, so arrows without a following block stay hidden. The
    /// token is the move's own, so closing the popup also stops the arrows still to come.
    /// </summary>
    private async Task ShowArrows(int currentBlock, CancellationToken token)
    {
        for (var i = 0; i < arrows.Count && currentBlock + i + 1 < blockInfos.Count; i++)
        {
            arrows[i].Show(true);
            arrows[i].ShowAnimation();
            await Wait.Seconds(0.07f, token);
        }
    }

    public void HideArrows()
    {
        foreach (var arrow in arrows)
            arrow.HideAnimation();
    }

    /// <summary>
    /// Cancels before disposing, because a disposed source can no longer be cancelled; with no move
    /// running it does nothing.
    /// </summary>
    private void CancelMoves()
    {
        moving?.Cancel();
        moving?.Dispose();
        moving = null;
    }
}
