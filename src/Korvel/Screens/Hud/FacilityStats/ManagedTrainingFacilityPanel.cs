/*
 * Offers the switch only for a training facility that is built; any other facility hides the
 * panel. OnShow stores the facility before UpdateFacilityActivated, which does nothing without it.
 * An active facility gets the Unselect button and an idle one Select, and the look changes only
 * when UpdateFacilityActivated runs again.
 */
using Korvel.Bases.Facilities;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>For a built training facility, the button that switches its drills on or off.</summary>
public sealed class ManagedTrainingFacilityPanel : UIElement<IFacility>
{
    public ManagedFacilityButton? managedFacilityButton;

    private TrainingFacility? _trainingFacility;

    protected override void OnShow(IFacility facility)
    {
        if (facility is TrainingFacility { IsBuilt: true } training)
        {
            _trainingFacility = training;
            UpdateFacilityActivated();
            SceneObject.SetActive(true);
        }
        else
            OnHide(TransitionMode.OpenOrClose);
    }

    public void UpdateFacilityActivated()
    {
        if (_trainingFacility is not { } training)
            return;
        managedFacilityButton?.Show(
            new ManagedFacilityButtonData(
                training.IsActivated ? ManagedFacilityButtonType.Unselect : ManagedFacilityButtonType.Select,
                () =>
                {
                    // The state is read at the click, not when the button was drawn, so the click
                    // acts on what the facility is now.
                    if (training.IsActivated)
                        training.Deactivate();
                    else
                        training.Activate();
                }
            )
        );
    }

    protected override void OnHide(TransitionMode mode)
    {
        SceneObject.SetActive(false);
        managedFacilityButton?.Hide();
        _trainingFacility = null;
    }
}
