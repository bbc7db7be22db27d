/*
 * Offers an instant gold repair for the tower behind a facility. OnShow finds the tower's
 * controller and starts two streams that last until the purge: one calls Refresh every few frames
 * to redo visibility, price and affordability, the other turns presses into Repair. OnHide clears
 * the controller, and from then on both methods return at once.
 */
using Korvel.Bases.Modules;
using Korvel.Core.Bindings;
using Korvel.Core.Messaging;
using Korvel.Economy.Gold;
using Korvel.Engine.Streams;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// Mends a broken defense tower at once for gold. It is there only while the tower of the chosen facility needs
/// repair, and its price falls as the repair's own time runs down.
/// </summary>
public sealed class DefenseTowerRepairPanel : UIElement<IDefenseTowerFacility>
{
    private const int RefreshFrames = 4;

    public RegularGoldButton? goldButton;
    public ButtonEnabledTransitionHandler? goldButtonTransitionHandler;

    private DefenseTowerController? _towerController;

    public DefenseTowerController? Tower => _towerController;

    protected override void OnShow(IDefenseTowerFacility facility)
    {
        _towerController = facility.TowerFacilitiesModule?.Entity is { } entity
            ? EntityBindingsUtility.ExistingMainController<DefenseTowerController>(entity)
            : null;
        if (_towerController is null)
        {
            // Returning here keeps the streams from being started for a panel that has no tower.
            Hide(TransitionMode.OpenOrClose);
            return;
        }
        // The first tick comes at once, so the panel does not wait four frames to take on the
        // tower's state.
        FrameStreams
            .EveryFrames(RefreshFrames, tickAtOnce: true)
            .UntilPurge(this)
            .Subscribe(this, static (_, panel) => panel.Refresh());
        goldButton?.OnClick().UntilPurge(this).Subscribe(this, static (_, panel) => panel.Repair());
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        _towerController = null;
    }

    private void Refresh()
    {
        if (_towerController is not { } tower)
            return;
        // Only the scene object is switched. Calling Hide here would clear the controller, and no
        // later tick could bring the panel back when the tower needs repair again.
        SceneObject.SetActive(tower.IsNeedToRepair);
        if (!tower.IsNeedToRepair)
            return;
        var cost = tower.CalculateRepairCost();
        if (Game.GoldController?.CanSpend(cost) ?? false)
            goldButtonTransitionHandler?.ShowAffordableState();
        else
            goldButtonTransitionHandler?.ShowNotAffordableState();
        goldButton?.Show(cost, TransitionMode.OpenOrClose);
    }

    private void Repair()
    {
        if (_towerController is not { IsNeedToRepair: true } tower || Game.GoldController is not { } gold)
            return;
        // The price is worked out afresh, as the one on the button dates from the last refresh,
        // and one local serves both the check and the charge.
        var cost = tower.CalculateRepairCost();
        if (!gold.CanSpend(cost))
            return;
        gold.SpendGold(cost, GoldSink.RepairDefenceTower);
        tower.OnRepair();
    }
}
