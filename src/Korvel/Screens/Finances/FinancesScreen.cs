/*
 * Shows and hides the statistics panels together, passing the same transition mode to them
 * whatever mode the screen itself was given. The optional agent income panel is skipped when
 * absent.
 */
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Finances;

/// <summary>Where the cash comes from and goes: the balance against the safe, the hourly figures, and the bounties.</summary>
public sealed class FinancesScreen : UIElement
{
    public required RewardedActionsPanel _rewardedActionsPanel;
    public required StatisticPanel _statisticPanel;
    public StatisticAgentIncome? _agentIncomePanel;

    public override UiElementType UiElementType => UiElementType.StatisticsScreen;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _statisticPanel.Show(null, TransitionMode.OpenOrClose);
        _agentIncomePanel?.Show(null, TransitionMode.OpenOrClose);
        // Without a current base or its rewards config, the payment labels keep the text they
        // already have.
        if (Game.CurrentCenter?.RewardedActionsController.RewardedActionsConfig is { } config)
            _rewardedActionsPanel.Show(config);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _statisticPanel.Hide(TransitionMode.OpenOrClose);
        _agentIncomePanel?.Hide(TransitionMode.OpenOrClose);
    }
}
