/*
 * Checks wrappers that load an asset by reference and hand it to their owner, with an optional
 * delay, and let go of it on release. `PictureWrapper` collects the results it is given, so a test
 * can tell none, one and several deliveries apart. `IsLoaded` on the picture shows whether the
 * asset itself is still held, while `isLoaded` on the wrapper shows only the wrapper's own state.
 */
using Korvel.Services.Wrappers;

namespace Korvel.Tests.Services;

public class AddressableWrapperTests : EngineTest
{
    private readonly Picture _poster;
    private readonly PictureWrapper _wrapper;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with a fresh picture and an
    /// unloaded wrapper.
    /// </summary>
    public AddressableWrapperTests()
    {
        _poster = Picture.Offer("poster");
        _wrapper = new SceneObject("Wall").Spawn().Add(new PictureWrapper { asset = _poster.Reference });
    }

    [Fact]
    public void Without_a_delay_the_load_starts_in_the_call_and_arrives_next_frame()
    {
        _wrapper.Load();
        // A second call while loading is ignored, as the single result below shows. `isLoaded`
        // turns true with the call, before the picture has arrived.
        _wrapper.Load();
        Assert.True(_wrapper.isLoaded);
        Step();

        Assert.Equal([_poster], _wrapper.Results);
        _wrapper.Release();
        Assert.False(_poster.IsLoaded);
        Assert.False(_wrapper.isLoaded);
    }

    [Fact]
    public void A_delayed_load_waits_its_seconds()
    {
        _wrapper.delay = 0.5f;
        _wrapper.Load();
        // The delay has now run out, but that only starts the load; the result takes one more
        // frame.
        Advance(0.5);
        Assert.Empty(_wrapper.Results);
        Step();
        Assert.Equal([_poster], _wrapper.Results);
    }

    [Fact]
    public void Load_does_nothing_on_an_inactive_object()
    {
        _wrapper.SceneObject.SetActive(false);
        _wrapper.Load();
        // The object is switched on again before the step, so a load that had merely been
        // postponed would show up.
        _wrapper.SceneObject.SetActive(true);
        Step();
        Assert.False(_wrapper.isLoaded);
        Assert.Empty(_wrapper.Results);
    }

    /// <summary>
    /// The first case releases during the delay, the second after the load has started but before
    /// its result. Neither may deliver anything or keep the asset, and the wrapper must be able to
    /// load again afterwards.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 10)]
    [InlineData(0f, 0)]
    public void A_release_before_the_result_arrives_ends_the_load(float delay, int framesBeforeRelease)
    {
        _wrapper.delay = delay;
        _wrapper.Load();
        Step(framesBeforeRelease);
        _wrapper.Release();
        Advance(1);
        Assert.Empty(_wrapper.Results);
        Assert.False(_poster.IsLoaded);

        _wrapper.Load();
        Advance(1);
        Assert.Equal([_poster], _wrapper.Results);
        _wrapper.Release();
        Assert.False(_poster.IsLoaded);
    }

    [Fact]
    public void A_reference_loaded_elsewhere_is_shared_and_outlives_the_wrapper()
    {
        var own = _poster.Reference.Load<Picture>();
        Step();

        _wrapper.Load();
        // No step is needed, since the asset is already loaded and the result comes within the
        // call.
        Assert.Equal([_poster], _wrapper.Results);
        _wrapper.Release();
        // Releasing the wrapper gives up only its own hold. The picture stays loaded until the
        // reference that loaded it first is released too.
        Assert.True(own.IsValid);
        Assert.True(_poster.IsLoaded);

        _poster.Reference.ReleaseAsset();
        Assert.False(_poster.IsLoaded);
    }

    [Fact]
    public void The_object_switch_loads_and_releases_when_asked_to()
    {
        _wrapper.loadOnEnable = true;
        _wrapper.releaseOnDisable = true;
        // The object was already active when the flags were set, so it is switched off and on to
        // trigger the load.
        _wrapper.SceneObject.SetActive(false);
        _wrapper.SceneObject.SetActive(true);
        Step();
        Assert.Equal([_poster], _wrapper.Results);

        _wrapper.SceneObject.SetActive(false);
        Assert.False(_wrapper.isLoaded);
        Assert.False(_poster.IsLoaded);
    }

    [Fact]
    public void A_template_wrapper_shows_its_template_as_a_child_until_released()
    {
        var crate = new SceneObject("Crate");
        crate.Transform.LocalPosition = new Vector3(0, 2, 0);
        var reference = AssetCatalog.Register("crate", () => crate);
        var wrapper = new SceneObject("Shelf").Spawn().Add(new TemplateWrapper { reference = reference });
        wrapper.Transform.LocalPosition = new Vector3(5, 0, 0);

        wrapper.Load();
        Step();
        var shown = Assert.IsType<SceneObject>(wrapper.Instance);
        Assert.Same(wrapper.Transform, shown.Transform.Parent);
        // The template keeps its own local offset under the wrapper: (0, 2, 0) inside a parent at
        // (5, 0, 0) gives (5, 2, 0).
        Assert.Equal(new Vector3(5, 2, 0), shown.Transform.Position);

        wrapper.Release();
        // The instance is checked after one more frame, when its destruction has taken effect.
        Step();
        Assert.True(shown.IsDestroyed);
        Assert.Null(wrapper.Instance);
    }

    private sealed class PictureWrapper : AddressableWrapper<Picture>
    {
        public AssetReference asset = new();

        public List<Picture?> Results { get; } = [];

        public override AssetReference Asset => asset;

        public override void SetResult(Picture? result) => Results.Add(result);
    }
}
