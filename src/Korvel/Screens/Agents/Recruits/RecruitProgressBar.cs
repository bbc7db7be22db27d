/*
 * Redraws on a change of rank or of progress towards the next one, reading the figures from _rank
 * and ignoring the emitted value. The progress subscription is dropped at the top rank, while the
 * rank one lasts until the owner's purge. StopObserve clears _rank, so a rank change that arrives
 * later draws nothing.
 */
using System.Globalization;
using Korvel.Recruits.Ranks;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>A recruit's training points towards his next rank, or "MAX" at the top one.</summary>
public sealed class RecruitProgressBar
{
    public const string Max = "MAX";

    public ColoredStatePanel[] coloredPanels = [];
    public StretchProgressBar? progressBar;
    public Image? progressImage;
    public Sprite? progressBarSprite;
    public Sprite? completeBarSprite;
    public Label? progressOutput;

    private RecruitRankController? _rank;
    /// <summary>
    /// Kept apart from the rank subscription because it may have to end before the owner's purge.
    /// </summary>
    private IDisposable? _progressSubscription;

    public void ObserveProgress(RecruitRankController rank, UIElement owner)
    {
        // Observing another recruit must first end the old progress subscription, which no purge
        // would end.
        StopObserve();
        _rank = rank;
        rank.CurrentRank.TakeUntil(owner.OnPurgeAsObservable()).Subscribe(this, static (_, bar) => bar.UpdateView());
        _progressSubscription = rank.NextRankProgress.Subscribe(this, static (_, bar) => bar.UpdateView());
        // At the top rank the first update ran before the subscription was handed back.
        if (rank.IsMaxRank)
            StopProgressSubscription();
    }

    public void StopObserve()
    {
        StopProgressSubscription();
        _rank = null;
    }

    private void UpdateView()
    {
        if (_rank is not { } rank)
            return;
        if (rank.IsMaxRank)
        {
            foreach (var panel in coloredPanels)
                panel.OnUpdate(false);
            StopProgressSubscription();
            Show(Max, 1, completeBarSprite);
            return;
        }
        foreach (var panel in coloredPanels)
            panel.OnUpdate(true);
        // The text drops fractions but the bar keeps them: 37.8 of 50 reads "37/50" and fills
        // 0.756.
        var current = (int)rank.CurrentRankStatSum.Value;
        var next = rank.NextRankStatSum.Value;
        var text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, (int)next);
        // A next sum of practically zero fills the bar instead of dividing by it.
        Show(text, next > float.Epsilon ? rank.CurrentRankStatSum.Value / next : 1, progressBarSprite);
    }

    private void Show(string text, float fraction, Sprite? sprite)
    {
        if (progressOutput is not null)
            progressOutput.Text = text;
        progressBar?.SetValue(fraction);
        if (progressImage is not null)
            progressImage.Sprite = sprite;
    }

    private void StopProgressSubscription()
    {
        _progressSubscription?.Dispose();
        _progressSubscription = null;
    }
}
