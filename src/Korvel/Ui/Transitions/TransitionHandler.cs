namespace Korvel.Ui.Transitions;

/// <summary>One piece of a control's look, changed as the control becomes normal, pressed or disabled.</summary>
public abstract class TransitionHandler : SceneComponent
{
    public abstract void OnNormal();

    public abstract void OnPressed();

    /// <summary>The control became unusable. Not the engine's hook of the same name, which this hides.</summary>
    public new abstract void OnDisabled();
}
