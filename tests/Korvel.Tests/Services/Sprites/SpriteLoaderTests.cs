/*
 * Checks how a loader fills one image from a direct sprite or from a reference that arrives later,
 * at once or after a delay. The constructor registers two sprites as assets and makes a loader on
 * a grey image. Most of the cases concern overlap: a newer request or a purge must win over a load
 * in flight or a timer still running. Whether a sprite is loaded shows if the loader still holds
 * its reference.
 */
using Korvel.Services.Assets;
using Korvel.Services.Sprites;

namespace Korvel.Tests.Services;

public class SpriteLoaderTests : EngineTest
{
    /// <summary>
    /// Differs from the grey start, from clear and from white, so finding it on the image proves
    /// that the loader applied it.
    /// </summary>
    private static readonly Color Loaded = new(1, 0.5f, 0.5f);

    private readonly Sprite _medal = Sprite.FromDrawing("medal", new Vector2(40, 30), _ => { });
    private readonly Sprite _badge = Sprite.FromDrawing("badge", new Vector2(20, 20), _ => { });
    private readonly SpriteSource _medalSource;
    private readonly SpriteSource _badgeSource;
    private readonly SpriteLoader _loader;

    public SpriteLoaderTests()
    {
        _medalSource = new() { sourceType = SpriteSource.SourceType.Reference, spriteRef = Offer(_medal) };
        _badgeSource = new() { sourceType = SpriteSource.SourceType.Reference, spriteRef = Offer(_badge) };
        var image = RectTransform.NewObject("Portrait").Spawn().Add(new Image { Color = Color.Gray });
        _loader = new SpriteLoader { image = image, loadedColor = Loaded };
    }

    private Image Image => _loader.image!;

    [Fact]
    public void A_referenced_sprite_shows_when_it_arrives_and_is_given_back_by_a_purge()
    {
        _loader.LoadImmediate(_medalSource, setNativeSize: true);
        // A reference needs a step to arrive, and until then the image is made invisible rather
        // than left grey.
        Assert.Equal(Color.Clear, Image.Color);
        Assert.Null(Image.Sprite);

        Step();
        Assert.Same(_medal, Image.Sprite);
        Assert.Equal(Loaded, Image.Color);
        // The size comes from the sprite's own 40 by 30, because setNativeSize was passed as true.
        Assert.Equal(new Vector2(40, 30), Image.RectTransform.Size);

        _loader.Purge();
        Assert.Equal(Color.Clear, Image.Color);
        Assert.False(_medal.IsLoaded);
    }

    [Fact]
    public void A_direct_sprite_shows_at_once_and_leaves_the_held_one_for_the_purge()
    {
        _loader.LoadImmediate(_medalSource, setNativeSize: false);
        Step();
        _loader.LoadImmediate(SpriteSource.FromSprite(_badge), setNativeSize: false);

        Assert.Same(_badge, Image.Sprite);
        // Replacing the picture does not release the earlier reference; the loader keeps that hold
        // until Purge.
        Assert.True(_medal.IsLoaded);
        _loader.Purge();
        Assert.False(_medal.IsLoaded);
    }

    [Fact]
    public void Purging_a_loader_that_holds_nothing_only_hides_the_picture()
    {
        // The sprite is set past the loader, which therefore holds nothing. Purge clears the
        // colour but does not take the sprite off the image.
        Image.Sprite = _badge;
        _loader.Purge();
        Assert.Equal(Color.Clear, Image.Color);
        Assert.Same(_badge, Image.Sprite);
    }

    [Theory]
    [InlineData("purge")]
    [InlineData("direct sprite")]
    [InlineData("faster reference")]
    public void Only_the_latest_request_sets_the_image(string later)
    {
        // No step follows, so the medal is still on its way when the later request comes in.
        _loader.LoadImmediate(_medalSource, setNativeSize: false);
        switch (later)
        {
            case "purge":
                _loader.Purge();
                break;
            case "direct sprite":
                _loader.LoadImmediate(SpriteSource.FromSprite(_badge), setNativeSize: false);
                break;
            case "faster reference":
                // Loading the badge beforehand lets its reference finish ahead of the medal's, so
                // the older request is the last to arrive.
                AddressablesHelper.GetAssetSync<Sprite>(_badgeSource.spriteRef!);
                _loader.LoadImmediate(_badgeSource, setNativeSize: false);
                break;
        }
        // Taken before any step: what the later request shows must already be final, and the two
        // steps below give the medal time to arrive and wrongly replace it.
        var shown = Image.Sprite;
        Step(2);

        Assert.Same(shown, Image.Sprite);
        Assert.NotSame(_medal, Image.Sprite);
        // A direct sprite leaves the reference held, for the next purge to give back.
        Assert.Equal(later == "direct sprite", _medal.IsLoaded);
    }

    [Fact]
    public void A_delayed_load_keeps_the_old_picture_until_it_fires()
    {
        _loader.LoadImmediate(SpriteSource.FromSprite(_badge), setNativeSize: false);
        _loader.LoadDelayed(_medalSource, 0.5f, setNativeSize: false);
        Advance(0.5);
        // Exactly at the delay the old picture still shows. The load has yet to fire and the
        // sprite to arrive, for which the next wait allows another 0.1 s.
        Assert.Same(_badge, Image.Sprite);

        StepUntil(() => Image.Sprite == _medal, maxSeconds: 0.1);
        Assert.Equal(Loaded, Image.Color);
    }

    [Fact]
    public void Without_a_delay_a_delayed_load_starts_at_once()
    {
        _loader.LoadDelayed(_medalSource, 0, setNativeSize: false);
        // A single step is enough, as for an immediate load, so a zero delay adds no waiting of
        // its own.
        Step();
        Assert.Same(_medal, Image.Sprite);
    }

    [Theory]
    [InlineData("purge")]
    [InlineData("second delayed load")]
    [InlineData("direct sprite")]
    public void A_new_request_stops_a_pending_delayed_load(string later)
    {
        _loader.LoadDelayed(_medalSource, 0.5f, setNativeSize: false);
        // Half of the delay has passed, so the timer is running but the medal's load has not
        // begun.
        Advance(0.25);
        switch (later)
        {
            case "purge":
                _loader.Purge();
                break;
            case "second delayed load":
                _loader.LoadDelayed(SpriteSource.FromSprite(_badge), 0.5f, setNativeSize: false);
                break;
            case "direct sprite":
                _loader.LoadImmediate(SpriteSource.FromSprite(_badge), setNativeSize: false);
                break;
        }
        // Long enough for both timers: the first would fire after another 0.25 s and the second
        // after 0.5 s.
        Advance(2);

        Assert.NotSame(_medal, Image.Sprite);
        // The medal was not merely kept off the image; its load must not have left it held.
        Assert.False(_medal.IsLoaded);
        // Both other requests end with the badge on the image, while a purge puts nothing in its
        // place.
        Assert.Equal(later != "purge", Image.Sprite == _badge);
    }

    [Fact]
    public void A_source_of_an_unknown_kind_is_refused()
    {
        var odd = new SpriteSource { sourceType = (SpriteSource.SourceType)7 };
        Assert.Throws<ArgumentOutOfRangeException>(() => _loader.LoadImmediate(odd, setNativeSize: false));
    }

    /// <summary>
    /// The sprite's own name becomes its asset key, and the returned reference is what the sources
    /// load through.
    /// </summary>
    private static AssetReference Offer(Sprite sprite) => AssetCatalog.Register(sprite.Name, () => sprite);
}
