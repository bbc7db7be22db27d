/*
 * Plays a recruit's stat changes and then his need changes, holding the panel's tab meanwhile.
 * Enable binds the rank controller, the two OnAdd methods hand changes to their containers, and
 * ShowAllUpdated starts the playing. The stats container receives ShowNeeds as its callback, and
 * the needs container receives the release of the tab as its own.
 */
using Korvel.Agents.Stats;
using Korvel.Recruits.Ranks;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// A recruit's changed stats and then his changed needs, played over him after training, treatment or a meal; the
/// panel's lower tabs step aside while they play.
/// </summary>
public sealed class NeedsAndStats : AgentStatusElement
{
    public RecruitNeedsStatusEffect? needsContainer;
    public RecruitStatsStatusEffect? statsContainer;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.NeedsAndStats;

    public void Enable(RecruitRankController rankController)
    {
        if (!isShow)
            return;
        statsContainer?.InitializeRankController(rankController);
        SetActive(true);
    }

    public override void Disable()
    {
        if (!isShow)
            return;
        statsContainer?.ReleaseRankController();
        SetActive(false);
    }

    public override void SetActive(bool isActive)
    {
        base.SetActive(isActive);
        // The containers have scene objects of their own, which are left untouched when the look
        // leaves this element out.
        if (!isShow)
            return;
        needsContainer?.SceneObject.SetActive(isActive);
        statsContainer?.SceneObject.SetActive(isActive);
    }

    public void OnAddNeedsUpdated(Sprite? emoji, List<StatValue> needsChanges)
    {
        needsContainer?.OnAddStatsChanged(needsChanges);
        needsContainer?.OnSelectEmoji(emoji);
    }

    public void OnAddStatsUpdated(List<StatChange> statsChanges) => statsContainer?.OnAddStatsChanged(statsChanges);

    public void ShowAllUpdated()
    {
        // A missing container counts as free. With nothing queued in either, the tab is not
        // requested, so the lower tabs stay visible.
        if ((needsContainer?.IsFree ?? true) && (statsContainer?.IsFree ?? true))
            return;
        DoRequireTabShow(true);
        if (statsContainer is null)
        {
            ShowNeeds();
            return;
        }
        statsContainer.OnShowStatsChanged(ShowNeeds);
    }

    public void ClearAndHide()
    {
        // Queued changes are dropped along with the popups, so a later ShowAllUpdated does not
        // replay them.
        needsContainer?.DoClearAndHide();
        statsContainer?.DoClearAndHide();
        DoRequireTabShow(false);
    }

    private void ShowNeeds()
    {
        if (needsContainer is null)
        {
            // With no needs container to run the callback, the tab taken in ShowAllUpdated has to
            // be released here.
            DoRequireTabShow(false);
            return;
        }
        needsContainer.OnShowStatsChanged(() => DoRequireTabShow(false));
    }
}
