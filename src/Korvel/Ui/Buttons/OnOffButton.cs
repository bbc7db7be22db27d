using Korvel.Ui.Transitions;

namespace Korvel.Ui.Buttons;

/// <summary>A switch: each click turns it over. Off shows the control's disabled look while it stays usable.</summary>
public class OnOffButton : SceneComponent
{
    public Button? button;
    public bool startValue;
    public List<TransitionHandler> transitionHandlers = [];

    public ReactiveProperty<bool> Selected { get; private set; } = null!;

    /// <summary>The owning screen calls this with the stored setting when it opens.</summary>
    public void SetSelected(bool selected)
    {
        Selected.Value = selected;
        foreach (var handler in transitionHandlers)
        {
            if (selected)
                handler.OnNormal();
            else
                handler.OnDisabled();
        }
    }

    protected override void OnCreated()
    {
        Selected = new ReactiveProperty<bool>(startValue);
        button?.OnClick.AddListener(Toggle);
    }

    protected override void OnDestroyed() => button?.OnClick.RemoveListener(Toggle);

    private void Toggle() => SetSelected(!Selected.Value);
}
