/*
 * Links a button's click to hiding the UIElement found on the same object, and does nothing when
 * either is missing.
 */
using Korvel.Ui.Screens;

namespace Korvel.Ui.Buttons;

/// <summary>Closes the element on its own object.</summary>
public class HideInvoker : SceneComponent
{
    public Button? hideButton;

    protected override void OnStarted() => hideButton?.OnClick.AddListener(HideOwn);

    protected override void OnDestroyed() => hideButton?.OnClick.RemoveListener(HideOwn);

    private void HideOwn() => Get<UIElement>()?.Hide(TransitionMode.OpenOrClose);
}
