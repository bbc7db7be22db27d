/*
 * Loads a sprite and a scene object, and places an instance, through extension methods called on
 * an Image with asset references. The results arrive in callbacks or on the image after the engine
 * is stepped.
 */
using Korvel.Services.Assets;

namespace Korvel.Tests.Services;

public class AssetReferenceExtensionsTests : EngineTest
{
    [Fact]
    public void A_reference_loads_and_instantiates_through_its_own_handle_outside_the_counting()
    {
        var sprite = Sprite.FromDrawing("seal", new Vector2(8), _ => { });
        var seal = AssetCatalog.Register("seal", () => sprite);
        var tent = AssetCatalog.Register("tent", () => new SceneObject("Tent"));
        var image = RectTransform.NewObject("Seal").Spawn().Add(new Image());
        SceneObject? loaded = null;
        SceneObject? placed = null;

        image.Run(image.LoadSprite(seal));
        image.LoadSceneObject(tent, template => loaded = template);
        image.InstantiateSceneObject(tent, new Vector3(1, 0, 2), Quaternion.Identity, instance => placed = instance);
        Step(2);

        Assert.Same(sprite, image.Sprite);
        Assert.Equal("Tent", loaded?.Name);
        Assert.Equal(new Vector3(1, 0, 2), placed?.Transform.Position);
        Assert.True(placed!.ActiveInHierarchy);
        // These loads add no holder, so AddressablesHelper.Release is not their counterpart.
        Assert.Equal(0, AddressablesHelper.Holders(seal));
        // The reference already has a load of its own from above, so loading through it again
        // throws.
        Assert.Throws<InvalidOperationException>(() => tent.Load<SceneObject>());
    }
}
