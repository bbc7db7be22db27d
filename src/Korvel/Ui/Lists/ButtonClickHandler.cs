using Korvel.Ui.Utilities;

namespace Korvel.Ui.Lists;

/// <summary>A button that tells the nearest interested ancestor of its click instead of being wired to it.</summary>
public class ButtonClickHandler : SceneComponent
{
    public Button? Button;

    protected override void OnStarted() => Button?.OnClick.AddListener(OnClicked);

    protected override void OnDestroyed() => Button?.OnClick.RemoveListener(OnClicked);

    protected virtual void OnClicked() => this.ChildClick();
}
