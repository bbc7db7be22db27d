/*
 * Adds a recruit's rank, training progress, needs and contract to the common panel.
 * UpdateAgentData fills everything once and then subscribes: rank changes run ShowRank, and
 * progress changes run OnTrained while training is unfinished. Both handlers read _recruit, so it
 * must be set before the first ShowRank and is cleared on hide. The two subscriptions are replaced
 * together whenever a recruit is shown.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Recruits.Model;
using Korvel.Recruits.Panels;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// The observe screen's panel for a recruit: beside the common data, his rank and the training to the next one, his
/// needs and mood, and the contract on offer.
/// </summary>
public sealed class RecruitAgentDataPanel : ObserveAgentDataPanel
{
    public const string MaxRankText = "MAX";

    public Image? currentLevelOutput;
    public Image? nextLevelOutput;
    public Label? levelNameOutput;
    public Label? levelValueOutput;
    public RecruitRankUIConfig? recruitRanksUIConfig;
    public ProgressBar? progressBar;
    public Image? progressImage;
    public Sprite? loadingProgressSprite;
    public Sprite? completeProgressSprite;
    public ColoredStatePanel[] coloredPanels = [];
    public RecruitNeedsPanel? proviantIndicators;
    public RecruitPremiumPanel? premiumPanel;

    private RecruitController? _recruit;
    /// <summary>
    /// Kept apart from the base's subscriptions, so EndRankSubscriptions must be called wherever
    /// the panel lets go of a recruit.
    /// </summary>
    private IDisposable? _rankSubscription;
    private IDisposable? _progressSubscription;

    public override void UpdateAgentData(BaseAgentController? agent)
    {
        base.UpdateAgentData(agent);
        if (agent is not RecruitController recruit)
            return;
        // Ends the previous recruit's subscriptions before _recruit changes; otherwise his rank
        // change would be drawn with the new recruit's numbers.
        EndRankSubscriptions();
        _recruit = recruit;
        proviantIndicators?.Show(recruit, TransitionMode.OpenOrClose);
        premiumPanel?.Show(recruit, TransitionMode.OpenOrClose);
        ShowRank(recruit.CurrentRank.Value);
        WriteProgress(recruit);
        // Training is followed live only if there is a higher rank to reach and its progress is
        // still below 1.
        if (!recruit.IsMaxRank && recruit.NextRankProgress.Value < 1)
        {
            WriteValue(recruit);
            _progressSubscription = recruit.NextRankProgress.Subscribe(this, static (_, panel) => panel.OnTrained());
        }
        _rankSubscription = recruit.CurrentRank.Subscribe(this, static (rank, panel) => panel.ShowRank(rank));
    }

    public override void OnHide()
    {
        // The recruit's own parts close first and the common ones last, the reverse of how
        // UpdateAgentData opens them.
        EndRankSubscriptions();
        proviantIndicators?.Hide(TransitionMode.OpenOrClose);
        premiumPanel?.Hide(TransitionMode.OpenOrClose);
        _recruit = null;
        base.OnHide();
    }

    protected override void OnDestroyed()
    {
        EndRankSubscriptions();
        base.OnDestroyed();
    }

    private void OnTrained()
    {
        if (_recruit is not { } recruit)
            return;
        WriteValue(recruit);
        WriteProgress(recruit);
    }

    private void ShowRank(int rank)
    {
        if (_recruit is not { } recruit)
            return;
        // Turned on again because the branch for the top rank turns it off, and the same panel
        // serves one recruit after another.
        nextLevelOutput?.SceneObject.SetActive(true);
        if (levelNameOutput is not null)
            levelNameOutput.Text = recruitRanksUIConfig?.GetRecruitTypeNameForRank(rank) ?? "";
        if (currentLevelOutput is not null)
            currentLevelOutput.Sprite = recruitRanksUIConfig?.GetRankIcon(rank);
        // Both conditions are needed: a recruit of the top rank whose progress is below 1 still
        // gets his numbers and not the "MAX" text.
        if (recruit.IsMaxRank && recruit.NextRankProgress.Value >= 1)
        {
            if (levelValueOutput is not null)
                levelValueOutput.Text = MaxRankText;
            nextLevelOutput?.SceneObject.SetActive(false);
            progressBar?.SetValue(1);
            foreach (var panel in coloredPanels)
                panel.OnUpdate(-1);
            return;
        }
        if (nextLevelOutput is not null)
            nextLevelOutput.Sprite = recruitRanksUIConfig?.GetRankIcon(rank + 1);
        WriteValue(recruit);
        foreach (var panel in coloredPanels)
            panel.OnUpdate(1);
    }

    /// <summary>
    /// The casts drop the fraction, so 49.9 of 50 reads "49/50" and does not look finished too
    /// early.
    /// </summary>
    private void WriteValue(RecruitController recruit)
    {
        if (levelValueOutput is not null)
            levelValueOutput.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                (int)recruit.CurrentRankStatSum.Value,
                (int)recruit.NextRankStatSum.Value
            );
    }

    private void WriteProgress(RecruitController recruit)
    {
        var current = recruit.CurrentRankStatSum.Value;
        var next = recruit.NextRankStatSum.Value;
        // The bar shows current over next, so 30 of 40 gives 0.75. When the sum has reached the
        // next one the bar is full, which also keeps 0 of 0 from being divided.
        progressBar?.SetValue(next - current <= float.Epsilon ? 1 : current / next);
        // The sprite follows NextRankProgress and not the ratio used for the bar.
        if (progressImage is not null)
            progressImage.Sprite = recruit.NextRankProgress.Value >= 1 ? completeProgressSprite : loadingProgressSprite;
    }

    /// <summary>
    /// Setting the fields to null lets hiding, destroying and a new fill each call this in any
    /// order, even when nothing is subscribed.
    /// </summary>
    private void EndRankSubscriptions()
    {
        _rankSubscription?.Dispose();
        _rankSubscription = null;
        _progressSubscription?.Dispose();
        _progressSubscription = null;
    }
}
