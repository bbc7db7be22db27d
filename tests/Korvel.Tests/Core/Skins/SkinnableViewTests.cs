/*
 * Checks how a soldier's view loads, shows and swaps looks that are stored under the number of a
 * skin type. Looks.Soldier registers templates and spawns the soldier; the first read of SkinView
 * loads the Default look, and later calls change either the look shown or the source stored under
 * a number. Several tests count published values or children of the root, so a needless reload or
 * a leftover copy makes them fail.
 */
using Korvel.Core.Skins;

namespace Korvel.Tests.Core.Skins;

public class SkinnableViewTests : EngineTest
{
    [Fact]
    public void The_first_read_of_a_fresh_soldier_loads_the_default_look_under_the_root()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Shower, "Towel"), (KorvelSkinType.Default, "Uniform"));
        // Spawning loads nothing: the number is -1 until SkinView is read. Default is registered
        // second, so the look is picked by its number and not by its position.
        Assert.Equal(-1, soldier.SkinType);

        var shown = soldier.SkinView.CurrentValue!;

        Assert.Equal("Uniform", shown.SceneObject.Name);
        Assert.Same(soldier.Root, shown.Transform.Parent);
        Assert.True(shown.SceneObject.ActiveInHierarchy);
        Assert.Equal(KorvelSkinType.Default, soldier.Skin);
    }

    [Fact]
    public void A_switch_publishes_the_new_look_before_the_old_one_goes()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"), (KorvelSkinType.Training, "Shorts"));
        // This read loads "Uniform" and keeps that instance, so the checks below can follow it
        // through the switch.
        var old = soldier.SkinView.CurrentValue!;
        var seen = new List<(string, bool)>();
        // Subscribing delivers the current value at once, hence the first entry. Each entry also
        // records whether the old look was destroyed at that moment, so ("Shorts", false) shows
        // that the new look is announced while the old one still exists.
        using var watch = soldier.SkinView.Subscribe(view => seen.Add((view!.SceneObject.Name, old.IsDestroyed)));

        soldier.SetSkin(KorvelSkinType.Training, null);
        Step();

        Assert.Equal([("Uniform", false), ("Shorts", false)], seen);
        Assert.True(old.SceneObject.IsDestroyed);
        Assert.Single(soldier.Root.Children);
        Assert.Equal(KorvelSkinType.Training, soldier.Skin);
    }

    [Fact]
    public void Switching_to_the_look_shown_or_to_an_unknown_one_does_nothing()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"));
        var events = 0;
        // Reading SkinView loads "Uniform", and subscribing delivers it, which is the one event
        // expected at the end. The three calls below must add none.
        using var watch = soldier.SkinView.Subscribe(_ => events++);

        // Number 0 is Default, whose look is already on. Registering changes the stored source but
        // not the copy shown, and the switch to Default that follows is ignored because the number
        // is the same.
        soldier.RegisterSkin(0, SkinViewSource.FromProject(Looks.Template("Other uniform")));
        soldier.SetSkin(KorvelSkinType.Default, null);
        soldier.SetSkin(KorvelSkinType.Box, null);
        Step();

        Assert.Equal(1, events);
        Assert.Equal("Uniform", soldier.Shown());
        Assert.Single(soldier.Root.Children);
    }

    [Fact]
    public void A_look_without_a_pair_comes_from_the_default_given()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"));
        // DivingSuit is not registered, so the second argument supplies the look. With null there,
        // as for Box in the test above, the switch does nothing.
        soldier.SetSkin(KorvelSkinType.DivingSuit, SkinViewSource.FromProject(Looks.Template("Wetsuit")));

        Assert.Equal("Wetsuit", soldier.Shown());
        Assert.Equal(KorvelSkinType.DivingSuit, soldier.Skin);
    }

    [Fact]
    public void After_an_update_the_default_number_copies_the_look_it_was_given()
    {
        var soldier = Looks.Soldier(
            (KorvelSkinType.Default, "Uniform"),
            (KorvelSkinType.Oper, "Oper"),
            (KorvelSkinType.Shower, "Towel")
        );
        // Another look must be on first, or the later switch to Default would be a switch to the
        // number already shown and do nothing.
        soldier.SetSkin(KorvelSkinType.Shower, null);
        var oper = soldier.GetSkinSourceByType((int)KorvelSkinType.Oper)!;

        // Number 0 now holds the Oper view itself, yet the switch shows a copy of it: the stored
        // object is the same, the shown one is not, and the source stays inactive.
        soldier.UpdateSkinView(0, oper);
        soldier.SetSkin(KorvelSkinType.Default, null);
        Step();

        Assert.Same(oper, soldier.GetSkinSourceByType(0));
        Assert.Equal("Oper", soldier.Shown());
        Assert.NotSame(oper, soldier.SkinView.CurrentValue);
        Assert.True(soldier.SkinView.CurrentValue!.IsValid());
        Assert.False(oper.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Registering_replaces_the_look_of_a_known_number_and_adds_a_new_one()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"));
        var combat = Looks.Template("Armour");

        soldier.RegisterSkin((int)KorvelSkinType.Combat, SkinViewSource.FromProject(combat));
        // Combat adds a second entry while this call replaces the first, so the length is 2.
        // SkinView has not been read yet, so its first read below loads the replacement.
        soldier.RegisterSkin(0, SkinViewSource.FromProject(Looks.Template("New uniform")));

        Assert.Equal(2, soldier._skinViews.Length);
        Assert.Same(combat, soldier.GetSkinSourceByType((int)KorvelSkinType.Combat));
        Assert.Null(soldier.GetSkinSourceByType((int)KorvelSkinType.Box));
        Assert.Equal("New uniform", soldier.Shown());
    }

    [Fact]
    public void The_typed_async_switch_shows_a_project_look_at_once()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"), (KorvelSkinType.Urban, "Jeans"));
        var switching = soldier.SetSkinAsync(KorvelSkinType.Urban, CancellationToken.None);

        Finish(switching);
        Assert.Equal("Jeans", soldier.Shown());
    }

    [Fact]
    public void A_soldier_without_a_default_look_and_a_missing_update_fail_loudly()
    {
        // Only Shower is registered. The first read needs Default and throws, and does not fall
        // back to "Towel".
        var soldier = Looks.Soldier((KorvelSkinType.Shower, "Towel"));

        var error = Assert.Throws<InvalidOperationException>(() => soldier.SkinView);
        Assert.Equal("Fail to load default skin", error.Message);
        Assert.Equal(
            "SkinView is null!",
            Assert.Throws<NullReferenceException>(() => soldier.UpdateSkinView(0, null!)).Message
        );
    }

    [Fact]
    public void A_look_is_valid_only_with_all_four_parts()
    {
        var look = Looks.Template("Uniform");
        Assert.True(look.IsValid());

        var rig = look.RigRoot;
        // The null clears the third part, which makes the look invalid. The rig argument is left
        // out, and RigRoot keeps the value it had.
        look.SetFields(look.EquipmentController, look.Animator, null);
        Assert.Same(rig, look.RigRoot);
        Assert.False(look.IsValid());
    }
}
