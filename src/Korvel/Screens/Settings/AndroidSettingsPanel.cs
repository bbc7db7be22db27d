/*
 * Shows the cloud sign-in while CloudSavesManager reports that it is not ready, and starts a
 * manual sign-in when a child button is clicked during a showing.
 */
using Korvel.Analytics.Cloud;
using Korvel.Core.Messaging;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;
using Korvel.Ui.Utilities;

namespace Korvel.Screens.Settings;

/// <summary>Offers the sign-in to the cloud save while the base is not kept there.</summary>
public sealed class AndroidSettingsPanel : UIElement, IChildClickHandler<ChildButton>
{
    protected override void OnShow(object? obj, TransitionMode mode) =>
        CloudSavesManager.IsReady.UntilPurge(this).Subscribe(this, static (ready, self) => self.SetActive(!ready));

    public void SetActive(bool active)
    {
        // An unchanged state returns early, so ElementChanged is called only when visibility
        // really switches.
        if (SceneObject.ActiveSelf == active)
            return;
        SceneObject.SetActive(active);
        this.ElementChanged();
    }

    public void OnChildClick(ChildButton child)
    {
        if (IsShowing)
            CloudSavesManager.AuthenticateManually();
    }
}
