using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Lights the staff button's mark while the base has no sergeant.</summary>
public sealed class ObserveStaffButton : UIElement
{
    public required SceneObject _indicator;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The widget outlives games, and each game has a broker of its own.
        EveryGameBroker
            .Follow(this, static (broker, self) => NoSergeantMarks.Follow(broker, self._indicator.SetActive))
            .AddTo(this);
    }

    protected override void OnShow(object? obj, TransitionMode mode) { }
}
