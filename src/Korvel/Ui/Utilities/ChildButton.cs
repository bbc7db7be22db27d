namespace Korvel.Ui.Utilities;

/// <summary>A button that tells the nearest ancestor which child it is, by its number.</summary>
public sealed class ChildButton : SceneComponent
{
    public Button? button;

    /// <summary>Tells the handler's child buttons apart.</summary>
    public int context = -1;

    public void Call() => this.ChildClick();

    protected override void OnStarted() => button?.OnClick.AddListener(Call);
}
