using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>Stands on the HUD while the fight is on; a tap finds the strongest enemy.</summary>
public sealed class AlarmPanel : UIElement
{
    public required Button clickBtn;

    protected override void OnStarted() => clickBtn.OnClick.AddListener(StrongestEnemyFocus.FocusOnStrongestEnemy);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (Game.CurrentCenter?.CombatController is not { } combat)
        {
            SceneObject.SetActive(false);
            return;
        }
        combat
            .IsCombatInActivePhase.UntilPurge(this)
            .Subscribe(this, static (on, self) => self.SceneObject.SetActive(on));
    }
}
