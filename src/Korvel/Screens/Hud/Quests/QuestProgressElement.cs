using Korvel.Core.Messaging;
using Korvel.Quests.Model;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The quest strip while its quest runs: the objective and its progress; a tap shows where to act.</summary>
public sealed class QuestProgressElement : UIElement
{
    public required Button button;
    public required Label descriptionOutput;
    public required ProgressBar progressBar;
    public required Label progressStatusOutput;

    private Quest? _quest;

    protected override void OnCreated() => button.OnClick.AddListener(RequestQuestFocus);

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            if (obj is not Quest quest)
                return;
            _quest = quest;
            quest
                .Progress.UntilPurge(this)
                .Subscribe(this, static (progress, self) =>
                {
                    self.progressBar.SetValue(progress.Normalized);
                    self.progressStatusOutput.Text = QuestProgressText.Of(progress);
                });
            descriptionOutput.Text = quest.Description;
            SceneObject.SetActive(true);
        }
        catch (Exception error)
        {
            // One quest that cannot be drawn must not take the HUD down with it.
            Log.Exception(error, this);
        }
    }

    protected override void OnHide(TransitionMode mode)
    {
        _quest = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Closes the room and person screens that would cover the way, then shows where the quest is done.</summary>
    public void RequestQuestFocus()
    {
        if (_quest is not { } quest)
            return;
        if (UiManager.Instance is { } screens)
        {
            screens.GetActiveUiElement(UiElementType.ModuleScreen_Built)?.Hide(TransitionMode.OpenOrClose);
            screens.GetActiveUiElement(UiElementType.ObserveAgent)?.Hide(TransitionMode.OpenOrClose);
        }
        quest.FocusFocusPoint();
    }
}
