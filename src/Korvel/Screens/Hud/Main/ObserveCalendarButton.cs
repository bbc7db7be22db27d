using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The HUD's calendar button: only in a base that runs the calendar, gone once its rewards are over, and marked while
/// today's reward waits. A tap opens the calendar.
/// </summary>
public sealed class ObserveCalendarButton : UIElement
{
    public SceneObject? rewardIndicator;
    public Button? button;

    protected override void OnCreated() => button?.OnClick.Add(this, static _ =>
        {
            if (Game.Tutorial?.IsAnyScenarioActive() != true)
                UiManager.Instance?.ShowUiElement(UiElementType.CalendarScreen, null, TransitionMode.OpenOrClose);
        });

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            var runs = Game.CurrentCenter?.Settings.ActivateCalendarControllerOnStart == true;
            SceneObject.SetActive(runs);
            if (!runs || Game.GameInstanceController?.CalendarController is not { } calendar)
                return;
            calendar
                .RewardsOver?.UntilPurge(this)
                .Subscribe(this, static (over, self) => self.SceneObject.SetActive(!over));
            calendar
                .CanTakeCurrentReward.UntilPurge(this)
                .Subscribe(this, static (waiting, self) => self.rewardIndicator?.SetActive(waiting));
        }
        catch (Exception e)
        {
            Log.Error(e.Message + "\n" + e.StackTrace, this);
        }
    }
}
