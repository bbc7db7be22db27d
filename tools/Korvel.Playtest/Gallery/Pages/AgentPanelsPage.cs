using Korvel.Agents.Rewards;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Content.Ui.AgentPanels;
using Korvel.Economy.Rewards;
using Korvel.Services.Assets;
using Korvel.Ui.AgentPanels;

namespace Korvel.Playtest.Gallery;

/// <summary>The panels over people with each of their marks up: wounds, work, alarm, mood, a target and cash.</summary>
public sealed class AgentPanelsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        AssetSystemObject.Build(AssetDatabase.Build()).Spawn().Require<AssetSystem>().Initialize();
        studio.Ground();
        var people = new[]
        {
            Cast.Engineer(),
            Cast.Recruit(Looks.Men[0], RecruitDress.Uniform),
            Cast.Engineer(),
            Cast.Cook(),
        };
        var panels = new[]
        {
            AgentStatusPanels.Basic(),
            AgentStatusPanels.Recruit(),
            AgentStatusPanels.Enemy(),
            AgentStatusPanels.Basic(),
        };
        var bodies = new List<SceneObject>();
        for (var i = 0; i < people.Length; i++)
        {
            var body = studio.Place(people[i].Build().Root, new Vector3(i * 6 - 9, 0, 0));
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

        studio.Advance(.5);
        studio.Fit(bodies);
        // The panels float above the heads, outside the bodies the frame is fitted to.
        studio.Camera.OrthographicSize *= 1.3f;
        studio.Save();
    }
}
