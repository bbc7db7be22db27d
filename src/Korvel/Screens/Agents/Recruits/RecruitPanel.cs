/*
 * Hands one recruit to the sub-views, which subscribe for themselves with this panel as owner.
 * Most of that ends at the panel's purge; OnHide stops by hand what does not, namely the progress
 * subscription and the button's click listener.
 */
using Korvel.Recruits.Model;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>One recruit in the recruits' list: who he is, his stats, rank, unrest, progress and health.</summary>
public sealed class RecruitPanel : UIElement<RecruitController>
{
    public RecruitPassportView passport = new();
    public RecruitObservingView observeButton = new();
    public RecruitStatsView stats = new();
    public RecruitRankView rank = new();
    public RecruitProgressBar progressBar = new();
    public RecruitUnrestView unrest = new();
    public RecruitHealthBar healthBar = new();

    public RecruitController? Recruit { get; private set; }

    protected override void OnShow(RecruitController recruit)
    {
        // A pooled panel can be given another recruit, so the former one is let go first; his
        // click listener would otherwise fire along with the new one.
        Hide();
        Recruit = recruit;
        SceneObject.SetActive(true);
        if (recruit.Passport is { } identity)
            passport.UpdateRecruitPassport(identity);
        var ranks = recruit.RecruitRankController;
        if (recruit.Stats is { } recruitStats)
            stats.ObserveRecruitStats(recruitStats, this);
        // Bound even when the recruit has no stats, so the panels still take the colours of his
        // rank.
        stats.ObserveMaxRank(ranks, this);
        rank.ObserveRank(ranks, this);
        unrest.ObserveUnrest(recruit, this);
        progressBar.ObserveProgress(ranks, this);
        if (recruit.Stats is { } health)
            healthBar.ObserveHealth(health, this);
        observeButton.ObserveAgent(recruit);
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        progressBar.StopObserve();
        observeButton.StopObserve();
    }
}
