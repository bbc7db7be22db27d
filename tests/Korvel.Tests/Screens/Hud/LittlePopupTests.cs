/*
 * Builds two small HUD pieces in code and checks them: a popup whose body and background go on and
 * off together, and a gun button whose picture and interactability change once it is set up with a
 * gun. The parts are wired through the components' fields, and the tests then read active flags,
 * the button's state and the image's sprite.
 */
using Korvel.Screens.Hud;

namespace Korvel.Tests.Screens.Hud;

public class LittlePopupTests : EngineTest
{
    [Fact]
    public void A_little_popup_starts_hidden_shows_when_asked_and_its_button_closes_it()
    {
        var root = RectTransform.NewObject("Little").Spawn();
        var body = root.AddChild(RectTransform.NewObject("Body"));
        var background = root.AddChild(RectTransform.NewObject("Background")).Add(new Image());
        var close = body.AddChild(RectTransform.NewObject("Close")).Add(new Button());
        var popup = root.Add(
            new LittlePopup
            {
                background = background,
                popupObject = body,
                closeButton = close,
            }
        );
        // The popup was added to a root that was already spawned, so one step passes before its
        // hidden start is checked.
        Step();
        // Negating the "or" demands that both parts are off, and the "and" below demands that both
        // are on, so a popup that switches just one of them fails.
        Assert.False(body.ActiveSelf || background.SceneObject.ActiveSelf);

        popup.SetVisible(true);
        Assert.True(body.ActiveSelf && background.SceneObject.ActiveSelf);
        close.Click();
        Assert.False(body.ActiveSelf || background.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_gun_button_can_be_pressed_only_with_a_gun()
    {
        var (withGun, withoutGun) = (
            Sprite.FromDrawing("gun", new Vector2(4), _ => { }),
            Sprite.FromDrawing("none", new Vector2(4), _ => { })
        );
        var template = RectTransform.NewObject("Gun");
        var image = template.Add(new Image());
        template.Add(new Button());
        template.Add(new GunLittleButton { _withGun = withGun, _withoutGun = withoutGun });
        var spawned = template.Spawn();
        // The components are looked up on what Spawn returns, not through the references that were
        // added to the template.
        var gun = spawned.Get<GunLittleButton>()!;
        var picture = spawned.Get<Image>()!;

        Assert.False(gun.GunButton.Interactable);
        Assert.Same(withoutGun, picture.Sprite);
        gun.SetupWithGun();
        Assert.True(gun.GunButton.Interactable);
        Assert.Same(withGun, picture.Sprite);
        _ = image;
    }
}
