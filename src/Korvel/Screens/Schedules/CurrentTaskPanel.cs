/*
 * Shows the task of the agent handed to OnShow and follows its changes. The task already running
 * is drawn first, then the brain's change stream feeds later ones through the same Draw method,
 * with names and icons looked up by way of the shared config. An exception during the showing is
 * logged and goes no further.
 */
using Korvel.Agents.Brains;
using Korvel.Agents.Model;
using Korvel.Core.Messaging;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Schedules;

/// <summary>What one person is doing now, by name and icon.</summary>
public sealed class CurrentTaskPanel : UIElement
{
    public const string NoAgent = "Agent is missing!";

    public bool _showTaskName = true;
    public Label? _nameText;
    public Image? taskIcon;
    public required AgentTaskUIConfig _agentTaskUIConfig;

    private BaseAgentController? _agentController;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            if (obj is not BaseAgentController agent)
            {
                _agentController = null;
                if (_showTaskName && _nameText is not null)
                    _nameText.Text = NoAgent;
                return;
            }
            _agentController = agent;
            // An agent without a brain leaves the label and icon as they were, and nothing is
            // followed.
            if (agent.Brain is not { } brain)
                return;
            if (brain.CurrentTask is { } task)
                Draw(task);
            brain
                .OnCurrentTaskChanged.UntilPurge(this)
                .Subscribe(this, static (task, self) =>
                {
                    // A null task is passed over, so the last task drawn stays visible until
                    // another begins.
                    if (task is not null)
                        self.Draw(task);
                });
        }
        catch (Exception error)
        {
            // The panel stays as far as it got; the rest of the screen goes on.
            Log.Error(error.Message + error.StackTrace, this);
        }
    }

    private void Draw(AgentTask task)
    {
        // The flag governs the icon too: when it is false, neither name nor icon is touched.
        if (!_showTaskName)
            return;
        if (_nameText is not null)
            _nameText.Text = task.GetUIFriendlyName(_agentTaskUIConfig);
        if (taskIcon is not null)
            taskIcon.Sprite = task.GetUISprite(_agentTaskUIConfig);
    }
}
