using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Hud;

/// <summary>A resource row's button: tells the screen it is leaving, then follows the row's link.</summary>
public sealed class ResourceLinkButton : UIElement<ResourceOwnerLink>
{
    public TransitionButton? btn;

    public TransitionButton? Button => btn;

    protected override void OnShow(ResourceOwnerLink link)
    {
        if (btn is null)
            return;
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(this.ChildClick);
        btn.OnClick.AddListener(link.Link);
    }

    protected override void OnHide(TransitionMode mode) => btn?.OnClick.RemoveAllListeners();
}
