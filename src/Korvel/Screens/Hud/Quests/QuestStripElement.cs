using Korvel.Quests.Model;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The quest strip's face for one state of its quest, switched on with the quest it shows.</summary>
public abstract class QuestStripElement : UIElement
{
    protected Quest? ShownQuest { get; private set; }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        try
        {
            if (obj is not Quest quest)
                return;
            ShownQuest = quest;
            Fill(quest);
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
        ShownQuest = null;
        SceneObject.SetActive(false);
    }

    /// <summary>Writes the quest into the face.</summary>
    protected abstract void Fill(Quest quest);
}
