using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The HUD's quest corner with a quest under way and with a first reward waiting, its effects playing; then the quests
/// screen listing a reward to claim and two quests under way. No base is loaded here, so the pieces are shown with
/// their quests directly, as the strip and the screen show them.
/// </summary>
internal sealed class QuestsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        studio.StartTexts();
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());

        var earn = Quest(
            new EarnMoneyProgressTracker { _amount = 1000 },
            420,
            new GiveMoneyReward { _amount = 500 },
            3
        );
        var drones = Quest(
            new DestroyDronesProgressTracker { _amount = 5 },
            2,
            new GiveGoldReward { _amount = 10 },
            12
        );
        var attack = Quest(
            new WinInCombatsProgressTracker { _amount = 1 },
            1,
            new GiveMoneyReward { _amount = 800 },
            6
        );

        var canvas = Widgets.ScreenCanvas();
        var corner = QuestsLayout.Hud();
        canvas.Holding(corner.Row);
        corner.Button.SceneObject.SetActive(true);
        var strip = corner.Strip;
        strip.background!.Enabled = true;
        strip.questProgress.Show(earn);
        studio.Advance(0.5);
        studio.Save("strip");

        strip.questProgress.Hide();
        corner.Button._questCompletedIcon.Enabled = true;
        strip.questReward.Show(attack);
        foreach (var effect in (UIElement[])[strip._bigEffect!, strip._smallEffect!])
        {
            effect.SceneObject.SetActive(true);
            effect.Show(null);
        }
        studio.Advance(0.4);
        studio.Save("strip-reward");
        corner.Row.SceneObject.SetActive(false);

        var screen = QuestsLayout.Screen();
        canvas.Holding(screen.SceneObject.RectTransform);
        var template = screen._questPanels[0];
        Quest[] listed = [attack, earn, drones];
        for (var i = 0; i < listed.Length; i++)
        {
            var panel = i == 0 ? template : Cloner.Instantiate(template, template.Transform.Parent);
            panel.Show(listed[i]);
        }
        studio.Advance(0.5);
        studio.Save("screen");
    }

    private static Quest Quest(QuestProgressTracker objective, float done, QuestReward reward, int icon)
    {
        var quest = new Quest { Name = "gallery", iconID = icon };
        IParsableQuest authored = quest;
        authored.Condition = objective;
        authored.Reward = reward;
        objective.SetCurrent(done);
        return quest;
    }
}
