using Korvel.Agents.Model;
using Korvel.Recruits.Model;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Agents;

/// <summary>The observe screen's panel for a recruit: his rank beside the common data.</summary>
// TODO(premium): show the contract and insurance offers for the shown recruit here.
public sealed class RecruitAgentDataPanel : ObserveAgentDataPanel
{
    public Label? levelNameOutput;

    public override void UpdateAgentData(BaseAgentController? agent)
    {
        base.UpdateAgentData(agent);
        if (agent is not RecruitController recruit || levelNameOutput is null)
            return;
        recruit
            .CurrentRank.Subscribe(levelNameOutput, static (rank, label) =>
                label.Text = UiHelper.RecruitPostNameAtRank(rank) ?? ""
            )
            .AddTo(subscriptions);
    }
}
