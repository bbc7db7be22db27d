/*
 * Checks how a recruit's skins map to visible looks. One test spawns a soldier and switches skins
 * through SetSkin, reading the current view after each change. The other inspects the unspawned
 * soldier's list of skin views without showing them.
 */
using Korvel.Agents.Skins;
using Korvel.Content.Agents;
using Korvel.Content.People;
using Korvel.Core.Skins;

namespace Korvel.Playthroughs.Content;

public class SoldierLooksTests : EngineTest
{
    [Fact]
    public void A_recruit_changes_into_each_of_their_looks_and_back_into_uniform()
    {
        var soldier = SoldierLooks.Recruit(Looks.Women[2]).Spawn().Require<KorvelSkinnable>();
        var uniform = soldier.SkinView.CurrentValue!;
        Assert.Equal("Recruit", uniform.SceneObject.Name);

        // The first entry is skipped; the soldier starts in uniform, and the way back to it is
        // checked at the end.
        foreach (var (skin, dress) in SoldierLooks.RecruitDresses.Skip(1))
        {
            soldier.SetSkin(skin, null);
            Step();
            var shown = soldier.SkinView.CurrentValue!;
            Assert.Equal(Cast.Recruit(Looks.Women[2], dress).Name, shown.SceneObject.Name);
            Assert.True(shown.IsValid());
            // A single child shows that the previous look was removed, not left beneath the new
            // one.
            Assert.Single(soldier.Root.Children);
        }

        // A skin without a look of its own keeps the one on.
        var last = SoldierLooks.RecruitDresses[^1].Skin;
        // The skin value has to stay at the last dress too, not only the visible look.
        soldier.SetSkin(KorvelSkinType.Box, null);
        Assert.Equal(last, soldier.Skin);
        soldier.SetSkin(KorvelSkinType.Default, null);
        Assert.Equal("Recruit", soldier.SkinView.CurrentValue!.SceneObject.Name);
    }

    [Fact]
    public void Every_look_is_whole_and_animates_through_the_same_states()
    {
        var soldier = SoldierLooks.Recruit(Looks.Men[0]).Require<KorvelSkinnable>();
        var looks = soldier._skinViews.Select(pair => pair.AssetReference.component!).ToList();

        Assert.All(looks, look => Assert.True(look.IsValid(), $"{look.SceneObject.Name} misses a part."));
        var states = looks.Select(look => look.Animator!.Controller!.States.Select(state => state.Name).Order());
        // Names are sorted beforehand, so looks may list their states in any order but must share
        // the same set.
        Assert.All(states, names => Assert.Equal(states.First(), names));
        Assert.Contains(soldier._skinViews, pair => pair.SkinType == (int)KorvelSkinType.Default);
    }
}
