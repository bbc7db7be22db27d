/*
 * Fills in a recruit's rank icon and rank progress when RecruitInfoPanel finds the rank too low
 * for missions. The values are read once in OnShow and not observed, so new progress appears at
 * the next Show.
 */
using System.Globalization;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>Why a recruit cannot go yet: its rank, and how far it is from the next one.</summary>
public sealed class NotAvailableRecruitState : UIElement<RecruitController>
{
    public Image? _rankIcon;
    public Label? _rankProgress;
    public RecruitRankUIConfig? _recruitRankUI;

    private RecruitController? _recruitController;

    protected override void OnShow(RecruitController recruit)
    {
        Hide();
        _recruitController = recruit;
        SceneObject.SetActive(true);
        if (_rankIcon is not null && _recruitRankUI is not null)
            _rankIcon.Sprite = _recruitRankUI.GetRankIcon(recruit.CurrentRank.Value);
        // The stat sum reached so far over the sum the next rank needs: 45 of 60 reads "45/60".
        if (_rankProgress is not null)
            _rankProgress.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}/{1}",
                recruit.CurrentRankStatSum.Value,
                recruit.NextRankStatSum.Value
            );
    }

    protected override void OnHide(TransitionMode mode)
    {
        _recruitController = null;
        SceneObject.SetActive(false);
    }
}
