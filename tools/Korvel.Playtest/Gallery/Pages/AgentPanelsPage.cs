using Korvel.Agents.Rewards;
using Korvel.Agents.Stats;
using Korvel.Content.Icons;
using Korvel.Content.People;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Services;
using Korvel.Content.Ui.AgentPanels;
using Korvel.Economy.Rewards;
using Korvel.Services.Assets;
using Korvel.Ui.AgentPanels;
using StatChange = Korvel.Agents.AI.StatChange;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The panels over people with each of their marks up: wounds, work, alarm, mood, a target, cash, and a recruit's
/// trained stats and needs; then recruits in each mood, from content to desperate, with their health falling.
/// </summary>
public sealed class AgentPanelsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        AssetSystemObject.Build(AssetDatabase.Build()).Spawn().Require<AssetSystem>().Initialize();
        studio.Ground();
        // The popups take their stat icons from the UI helper, which the project scene holds in the game.
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());
        var people = new[]
        {
            Cast.Engineer(),
            Cast.Recruit(Looks.Men[0], RecruitDress.Uniform),
            Cast.Engineer(),
            Cast.Cook(),
            Cast.Recruit(Looks.Women[0], RecruitDress.Uniform),
        };
        var panels = new[]
        {
            AgentStatusPanels.Basic(),
            AgentStatusPanels.Recruit(),
            AgentStatusPanels.Enemy(),
            AgentStatusPanels.Basic(),
            AgentStatusPanels.Recruit(),
        };
        var bodies = new List<SceneObject>();
        for (var i = 0; i < people.Length; i++)
        {
            var body = studio.Place(people[i].Build().Root, new Vector3(i * 6 - 12, 0, 0));
            var anchor = body.AddChild(new SceneObject("Anchor"));
            anchor.Transform.LocalPosition = new(0, 4.8f, 0);
            var panel = anchor.AddChild(panels[i]);
            panel.Transform.LocalPosition = panel.Get<AgentStatusEffectView>()!.offset;
            bodies.Add(body);
        }
        studio.Advance(.1);

        var views = panels.Select(panel => panel.Get<AgentStatusEffectView>()!).ToArray();
        // Hurt and at work.
        views[0].healthBar.healthBar!.SetValue(0.6f);
        views[0].healthBar.SetActive(true);
        views[0].progressBar.SetActive(true);
        views[0].progressBar.SetBarValue(0.4f);
        // An unhappy recruit.
        views[1].unrestLevel.SetActive(true);
        views[1].unrestLevel.unrestLevel!.SetUnrestLevel(2);
        views[1].unrestLevel.unrestLevel!.Show();
        views[1].healthBar.healthBar!.SetValue(0.25f);
        views[1].healthBar.coloredPanel!.OnUpdate(0.25f);
        views[1].healthBar.SetActive(true);
        // A marked enemy in a hot fight.
        views[2].aimTarget.Enable();
        views[2].alertIcon.SetActive(true);
        // Cash waiting on a cook.
        var rewards = new AgentRewardActionsStatus();
        rewards.AddRewardAction(new RewardedActionData(40, RewardActionType.RecruitSignedUp, 1));
        views[3].rewardActionClick.Enable(rewards);

        // A recruit back from drills: her trained stats rise over her rank bar, then her needs under her mood.
        var drilled = views[4].needsAndStats;
        drilled.SetActive(true);
        drilled.OnAddNeedsUpdated(Icon.Unrest0, [new StatValue(Stat.Food, -4), new StatValue(Stat.Joy, 6)]);
        drilled.OnAddStatsUpdated([new StatChange(Stat.Power, 10, 13), new StatChange(Stat.Speed, 8, 10)]);
        drilled.ShowAllUpdated();
        drilled.statsContainer!.futureProgress!.SetValue(0.7f);
        drilled.statsContainer!.currentProgress!.SetValue(0.45f);
        // The game draws the rank badge once the recruit's ranks are bound; the gallery has no recruit behind her.
        drilled.statsContainer.rankImage!.Sprite = UiConfigs.RecruitRanks().GetRankIcon(1);

        studio.Advance(.5);
        studio.Fit(bodies);
        // The panels float above the heads, outside the bodies the frame is fitted to.
        studio.Camera.OrthographicSize *= 1.3f;
        studio.Save();

        // Four recruits from content to desperate, each with the health bar a fight would leave.
        foreach (var body in bodies)
            body.SetActive(false);
        var moods = new List<SceneObject>();
        for (var level = 0; level < 4; level++)
        {
            var recruit = Cast.Recruit(level % 2 == 0 ? Looks.Men[level] : Looks.Women[level], RecruitDress.Uniform);
            var body = studio.Place(recruit.Build().Root, new Vector3(level * 6 - 9, 0, 0));
            var anchor = body.AddChild(new SceneObject("Anchor"));
            anchor.Transform.LocalPosition = new(0, 4.8f, 0);
            var panel = anchor.AddChild(AgentStatusPanels.Recruit());
            var view = panel.Get<AgentStatusEffectView>()!;
            panel.Transform.LocalPosition = view.offset;
            studio.Advance(.1);
            var health = 1 - level / 3f;
            view.unrestLevel.SetActive(true);
            view.unrestLevel.unrestLevel!.SetUnrestLevel(level);
            view.unrestLevel.unrestLevel!.Show();
            view.healthBar.healthBar!.SetValue(health);
            view.healthBar.coloredPanel!.OnUpdate(health);
            view.healthBar.SetActive(true);
            moods.Add(body);
        }
        studio.Advance(.5);
        studio.Fit(moods);
        studio.Camera.OrthographicSize *= 1.3f;
        studio.Save("moods");
    }
}
