/*
 * Checks how a skin switcher collects reactors and passes a skin number on to them. FindReactors
 * fills the switcher's list from its own object and those below it, and ActivateSkin then has each
 * reactor apply its entry with that number. Reactors therefore have to be in place before
 * FindReactors is called.
 */
using Korvel.Ui.Skins;

namespace Korvel.Tests.Ui.Skins;

public class SkinSwitcherTests : ScreenTest
{
    [Fact]
    public void Each_reactor_applies_its_own_entry_and_one_without_that_entry_keeps_its_look()
    {
        var (red, green) = (new Color(1, 0, 0, 1), new Color(0, 1, 0, 1));
        var card = RectTransform.NewObject("Card").Spawn(Root);
        var frame = card.Add(new Image());
        var badge = RectTransform.NewObject("Badge").Spawn(card.Transform);
        var switcher = card.Add(new SkinSwitcher());
        // Three colours stand against two badge entries, so skin 2 exists for the frame but not
        // for the badge.
        card.Add(new ColorSkinReactor { graphic = frame, colors = [red, green, red] });
        card.Add(
            new ToggleSceneObjectSkinReactor
            {
                entries = [new() { sceneObject = badge, isActive = true }, new() { sceneObject = badge }],
            }
        );
        switcher.FindReactors();

        switcher.ActivateSkin(1);
        Assert.Equal((green, false), (frame.Color, badge.ActiveSelf));
        switcher.ActivateSkin(0);
        // Skin 0 has just turned the badge back on; skin 2 has no entry for it, so it stays on.
        switcher.ActivateSkin(2);
        Assert.Equal((red, true), (frame.Color, badge.ActiveSelf));
    }

    [Fact]
    public void A_nested_switcher_owns_the_reactors_below_it()
    {
        var outer = RectTransform.NewObject("Outer").Spawn(Root);
        var own = outer.Add(new ImageSkinReactor());
        var inner = RectTransform.NewObject("Inner").Spawn(outer.Transform);
        inner.Add(new SkinSwitcher());
        inner.Add(new ImageSkinReactor());
        RectTransform.NewObject("Deep").Spawn(inner.Transform).Add(new ImageSkinReactor());
        var sibling = RectTransform.NewObject("Sibling").Spawn(outer.Transform).Add(new ColorSkinReactor());
        var switcher = outer.Add(new SkinSwitcher());

        switcher.FindReactors();

        // The reactor beside the inner switcher and the one on Deep below it are both left out,
        // while Sibling, under no other switcher, is kept after the outer object's own.
        Assert.Equal<UiSkinReactor>([own, sibling], switcher.reactors);
    }
}
