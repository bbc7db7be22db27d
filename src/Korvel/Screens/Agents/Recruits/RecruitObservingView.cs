using Korvel.Recruits.Model;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>The button that leaves the recruits' list to follow one recruit with the camera.</summary>
public sealed class RecruitObservingView
{
    public Button? observeButton;

    public void ObserveAgent(RecruitController recruit)
    {
        if (observeButton is null)
            return;
        observeButton.OnClick.AddListener(() =>
        {
            UiManager.Instance?.HideUiElement(UiElementType.RecruitsScreen, TransitionMode.OpenOrClose);
            Game.CurrentCenter?.ObservingModeController.OnObservingRequestedFor(recruit);
        });
    }

    public void StopObserve() => observeButton?.OnClick.RemoveAllListeners();
}
