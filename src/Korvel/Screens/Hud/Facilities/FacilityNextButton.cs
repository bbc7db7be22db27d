using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>Shown instead of the upgrade button when the facility can go no further: moves on to the next facility.</summary>
public sealed class FacilityNextButton : UIElement
{
    public Button? btn;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (btn is null)
            return;
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(this.ChildClick);
    }

    protected override void OnHide(TransitionMode mode) => btn?.OnClick.RemoveAllListeners();
}
