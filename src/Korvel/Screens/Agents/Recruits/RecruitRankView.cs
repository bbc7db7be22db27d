/*
 * Redraws name, badge and colours at each change of rank until the owner is purged. The
 * configuration is required: without it the first rank drawn throws, even if no panel is set.
 */
using Korvel.Recruits.Ranks;
using Korvel.Screens.Hud;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;

namespace Korvel.Screens.Agents;

/// <summary>A recruit's rank by name and badge; a rookie's is drawn plain.</summary>
public sealed class RecruitRankView
{
    public TextWithIconPanel? rankPanel;
    public RecruitRankUIConfig? rankConfig;
    public ColoredStatePanel? recruitBackground;
    public Color progressTextColor = Color.White;
    public Color completeTextColor = Color.White;

    public void ObserveRank(RecruitRankController rank, UIElement owner) =>
        rank
            .CurrentRank.TakeUntil(owner.OnPurgeAsObservable())
            .Subscribe(this, static (value, view) => view.ShowRank(value));

    private void ShowRank(int rank)
    {
        var config = rankConfig ?? throw new InvalidOperationException("A rank view has no rank configuration.");
        // Rank 0 takes panel colour 0, the progress text colour and a background state of true;
        // rank 3 takes colour 1, the complete text colour and false. A rank without a name shows
        // an empty text.
        var ranked = rank > 0;
        if (rankPanel is not null)
        {
            rankPanel.SetupTextAndIcon(config.GetRecruitTypeNameForRank(rank) ?? "", config.GetRankIcon(rank), false);
            rankPanel.SetupPanelColorByIndex(ranked ? 1 : 0);
            rankPanel.ChangeTextColor(ranked ? completeTextColor : progressTextColor);
        }
        recruitBackground?.OnUpdate(!ranked);
    }
}
