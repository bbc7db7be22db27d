using Korvel.Core.Messaging;
using Korvel.Quests.Model;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The quest strip while its quest runs: the objective and its progress; a tap shows where to act.</summary>
public sealed class QuestProgressElement : QuestStripElement
{
    public required Button button;
    public required Label descriptionOutput;
    public required ProgressBar progressBar;
    public required Label progressStatusOutput;

    protected override void OnCreated() => button.OnClick.AddListener(RequestQuestFocus);

    protected override void Fill(Quest quest)
    {
        quest
            .Progress.UntilPurge(this)
            .Subscribe(this, static (progress, self) =>
            {
                self.progressBar.SetValue(progress.Normalized);
                self.progressStatusOutput.Text = QuestProgressText.Of(progress);
            });
        descriptionOutput.Text = quest.Description;
    }

    /// <summary>Closes the room and person screens that would cover the way, then shows where the quest is done.</summary>
    public void RequestQuestFocus()
    {
        if (ShownQuest is not { } quest)
            return;
        if (UiManager.Instance is { } screens)
        {
            screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)?.Hide(TransitionMode.OpenOrClose);
            screens.GetActiveUiElement(UiElementType.ObserveAgent)?.Hide(TransitionMode.OpenOrClose);
        }
        quest.FocusFocusPoint();
    }
}
