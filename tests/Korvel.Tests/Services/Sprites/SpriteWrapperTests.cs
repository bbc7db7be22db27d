/*
 * Checks the two components that load a referenced sprite into the image on their own object and
 * colour that image before and after. Each test adds a wrapper, calls Load, looks at the waiting
 * colour, then steps once and looks at the result. The sprite is registered as a named part of a
 * larger asset, so a reference needs both names.
 */
using Korvel.Services.Sprites;

namespace Korvel.Tests.Services;

public class SpriteWrapperTests : EngineTest
{
    private static readonly Color Waiting = new(0.2f, 0.2f, 0.2f);
    private static readonly Color Loaded = new(0.9f, 0.8f, 0.1f);

    private readonly Sprite _star = Sprite.FromDrawing("star", new Vector2(10), _ => { });
    private readonly Image _image = RectTransform.NewObject("Icon").Spawn().Add(new Image());

    public SpriteWrapperTests() => AssetCatalog.Register("icons", () => _star, "star");

    [Fact]
    public void A_sprite_wrapper_shows_its_loading_colour_until_the_sprite_arrives()
    {
        // No image is assigned: the wrapper works on the Image of the object it is added to.
        var wrapper = _image.SceneObject.Add(
            new SpriteWrapper
            {
                asset = new AssetReference("icons", "star"),
                customLoadingColor = true,
                loadingColor = Waiting,
                loadedColor = Loaded,
            }
        );
        wrapper.Load();
        Assert.Equal(Waiting, _image.Color);
        Step();
        Assert.Same(_star, _image.Sprite);
        Assert.Equal(Loaded, _image.Color);
    }

    [Fact]
    public void A_failed_load_shows_no_sprite_in_the_loaded_colour()
    {
        // A picture is put there first, so that finding null later proves the failed load removed
        // it.
        _image.Sprite = _star;
        var wrapper = _image.SceneObject.Add(
            new SpriteWrapper { asset = new AssetReference("icons", "moon"), loadedColor = Loaded }
        );
        wrapper.Load();
        // Without a custom loading colour the image waits as fully transparent white.
        Assert.Equal(Color.White.WithAlpha(0), _image.Color);
        Step();
        ExpectError("moon");
        Assert.Null(_image.Sprite);
        // Failure ends the waiting state as success does, so the loaded colour is set even with no
        // sprite.
        Assert.Equal(Loaded, _image.Color);
    }

    [Theory]
    [InlineData(false, 1, 1, 1)]
    [InlineData(true, 0.9f, 0.8f, 0.1f)]
    public void An_atlased_sprite_is_opaque_white_unless_coloured(bool custom, float r, float g, float b)
    {
        // The loaded colour is set in both cases; customLoadedColor alone decides whether it is
        // used or opaque white.
        var wrapper = _image.SceneObject.Add(
            new AtlasedSpriteWrapper
            {
                asset = new AssetReference("icons", "star"),
                customLoadedColor = custom,
                loadedColor = Loaded,
            }
        );
        wrapper.Load();
        Assert.Equal(0, _image.Color.A);
        Step();
        Assert.Same(_star, _image.Sprite);
        Assert.Equal(new Color(r, g, b), _image.Color);
    }
}
