namespace Korvel.Ui.Handlers;

/// <summary>Scales its element in and out, with one scaling per mode.</summary>
public sealed class ScaleShowHideHandler : TransitionsShowHideHandler
{
    public ScaleTransition[] show = [];
    public ScaleTransition[] hide = [];

    protected override ITransition[] ShowHandlers => show;

    protected override ITransition[] HideHandlers => hide;

    /// <summary>Points every transition at this object's own rectangle.</summary>
    public void SetThisTransform()
    {
        foreach (var transition in show.Concat(hide))
            transition.transform = SceneObject.RectTransform;
    }
}
