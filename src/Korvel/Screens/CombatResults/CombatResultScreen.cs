/*
 * Opens on a CombatFinishedMessage, turns on the effect for the winning side and passes the same
 * casualty report to the summary and the details. On closing it undoes this and tells the combat
 * controller that the results were closed.
 */
using Korvel.Combat.Attacks;
using Korvel.Combat.Messages;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.CombatResults;

/// <summary>
/// What a finished attack on the base cost: the enemies killed, the defenders wounded and lost, and the casualties by
/// name. The base's fight is kept until this screen closes.
/// </summary>
public sealed class CombatResultScreen : UiElementsRoot
{
    public required SummaryPanel _summaryPanel;
    public required DetailsPanel _detailsPanel;
    public SceneObject? victoryEffect;
    public SceneObject? defeatEffect;

    private CombatController? _combatController;

    public override UiElementType UiElementType => UiElementType.CombatResult;

    public override bool CanShow(object? obj) => obj is CombatFinishedMessage;

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        var message = (CombatFinishedMessage)obj!;
        // Remembered at opening, so the closing call goes to this controller even if the current
        // centre has changed by then.
        _combatController = Game.CurrentCenter?.CombatController;
        defeatEffect?.SetActive(message.Result == CombatResult.EnemiesWon);
        victoryEffect?.SetActive(message.Result == CombatResult.AlliesWon);
        _summaryPanel.Show(message.CombatCasualtiesReport, TransitionMode.OpenOrClose);
        _detailsPanel.Show(message.CombatCasualtiesReport, TransitionMode.OpenOrClose);
    }

    protected override void HideSelf(TransitionMode mode)
    {
        victoryEffect?.SetActive(false);
        defeatEffect?.SetActive(false);
        _summaryPanel.Hide(TransitionMode.OpenOrClose);
        _detailsPanel.Hide(TransitionMode.OpenOrClose);
        if (_combatController is null)
            return;
        var controller = _combatController;
        // Cleared before the call, so a second hide, even one set off from inside the call,
        // doesn't report the closing twice.
        _combatController = null;
        controller.OnCombatResultsScreenClosed();
    }
}
