/*
 * Checks that sprites wrapped under a panel load when the panel is shown and are released some
 * time after it is hidden. The constructor builds a panel with one wrapped image, and the tests
 * drive Show and Hide while moving the engine's clock. Whether the sprite is loaded tells if the
 * handler still holds it.
 */
using Korvel.Services.Sprites;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Services;

public class AddressableSpritesHandlerTests : EngineTest
{
    private readonly Sprite _crest = Sprite.FromDrawing("crest", new Vector2(10), _ => { });
    private readonly Panel _panel;
    private readonly AddressableSpritesHandler _handler;
    private readonly Image _image;

    public AddressableSpritesHandlerTests()
    {
        AssetCatalog.Register("crest", () => _crest);
        var root = RectTransform.NewObject("Panel");
        _image = RectTransform.NewObject("Crest").Spawn(root.Transform).Add(new Image());
        _image.SceneObject.Add(new SpriteWrapper { image = _image, asset = new AssetReference("crest") });
        _panel = root.Add(new Panel { useElementHandlers = true });
        _handler = root.Add(new AddressableSpritesHandler { releaseDelay = 0.5f });
        // The handler works on the wrappers found by this call, so it must come after the wrapper
        // has been added under the panel.
        _handler.FindWrappers();
        root.Spawn();
    }

    [Fact]
    public void Showing_loads_the_wrapped_pictures_and_hiding_gives_them_back_after_the_delay()
    {
        _panel.Show(null);
        Step();
        Assert.Same(_crest, _image.Sprite);

        _panel.Hide();
        // At 0.4 s the 0.5 s delay is still running; the next 0.2 s bring it to 0.6 s, past the
        // release.
        Advance(0.4);
        Assert.True(_crest.IsLoaded);
        Advance(0.2);
        Assert.False(_crest.IsLoaded);
    }

    [Fact]
    public void Showing_again_within_the_delay_keeps_the_pictures()
    {
        _panel.Show(null);
        Step();
        _panel.Hide();
        Advance(0.25);
        _panel.Show(null);
        // A full second goes well past the 0.5 s set by the earlier Hide, so a release left
        // pending would have dropped the sprite by now.
        Advance(1);
        Assert.True(_crest.IsLoaded);
        Assert.Same(_crest, _image.Sprite);
    }

    [Fact]
    public void Without_a_delay_hiding_releases_at_once()
    {
        _handler.releaseDelay = 0;
        _panel.Show(null);
        Step();
        _panel.Hide();
        // No step runs after Hide, so with a zero delay the release has to happen inside that
        // call.
        Assert.False(_crest.IsLoaded);
    }

    private sealed class Panel : UIElement
    {
        protected override void OnShow(object? obj, TransitionMode mode) { }
    }
}
