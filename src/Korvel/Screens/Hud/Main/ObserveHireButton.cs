using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Lights the sergeants' hire button while the base has none; only where the staff screen allows it.</summary>
public sealed class ObserveHireButton : UIElement
{
    public required SceneObject _indicator;

    /// <summary>Set by the staff screen on the sergeants' hire button only.</summary>
    public bool CanShowIndicator { get; set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        EveryGameBroker
            .Follow(this, static (broker, self) => NoSergeantMarks.Follow(broker, on =>
                {
                    if (on)
                        self.ShowIndicator();
                    else
                        self.HideIndicator();
                }))
            .AddTo(this);
    }

    protected override void OnShow(object? obj, TransitionMode mode) { }

    public void ShowIndicator()
    {
        if (CanShowIndicator)
            _indicator.SetActive(true);
    }

    public void HideIndicator()
    {
        if (CanShowIndicator)
            _indicator.SetActive(false);
    }
}
