/*
 * Showing the button merges the free-bed and waiting-recruit counts, and a change in either sets
 * its scene object on or off; with no controller or fellowship it goes off and follows nothing.
 */
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Stands while recruits from another base wait and beds are free; a tap takes them in.</summary>
public sealed class GetRelocatedRecruitsButton : UIElement
{
    public required Button _button;

    /// <summary>
    /// The controller is looked up at each tap, so a tap without one does nothing.
    /// </summary>
    protected override void OnStarted() =>
        _button.OnClick.AddListener(() =>
            Game.GameInstanceController?.RecruitRelocationController.GetRelocatedRecruits()
        );

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var relocation = Game.GameInstanceController?.RecruitRelocationController;
        var fellowship = Game.CurrentCenter?.RecruitFellowship;
        if (relocation is null || fellowship is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // The merged value does not tell which count it came from, so both are read again: 3 beds
        // and 0 recruits keep the button off.
        Observable
            .Merge(fellowship.FreeBedsCount, relocation.RelocatedRecruitsWaiting)
            .UntilPurge(this)
            .Subscribe((this, relocation, fellowship), static (_, s) =>
                s.Item1.SceneObject.SetActive(
                    s.fellowship.FreeBedsCount.CurrentValue > 0
                        && s.relocation.RelocatedRecruitsWaiting.CurrentValue > 0
                )
            );
    }
}
