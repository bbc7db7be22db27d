/*
 * Polls the buff mechanic on every frame while subscribed and shows the training time left only
 * when the mechanic says so; the button that opens the training screen works independently of
 * that.
 */
using Korvel.Combat.Buffs;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Combat;

/// <summary>The drills bonus: a button to its screen and, while it runs, the time left on it.</summary>
public sealed class TrainingBuffPanel : UIElement
{
    public required Label timerText;
    public required Button button;

    protected override void OnStarted() =>
        button.OnClick.AddListener(() => UiManager.Instance?.ShowUiElement(UiElementType.TrainingBuffScreen));

    protected override void OnShow(object? obj, TransitionMode mode) =>
        FrameStreams.EveryUpdate().UntilPurge(this).Subscribe(this, static (_, self) => self.Redraw());

    private void Redraw()
    {
        var mechanic = Game.CurrentCenter?.BuffMechanic;
        // With no mechanic the comparison gives false and the label is hidden, which is also why
        // the mechanic can be used without a null check once show is true.
        var show = mechanic?.ShouldShowTrainingBuffTimer.CurrentValue == true;
        timerText.SceneObject.SetActive(show);
        if (show && App.CommonLocalizationKeys is { } keys)
            timerText.Text = keys.TwoSectionsTime(mechanic!.GetTimeLeft(BuffType.Training), false, true);
    }
}
