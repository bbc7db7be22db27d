using Korvel.Services.Wrappers;

namespace Korvel.Services.Sprites;

/// <summary>Fills an image with one sprite of an atlas, loaded when its screen shows.</summary>
public sealed class AtlasedSpriteWrapper : AddressableWrapper<Sprite>
{
    public Image? image;

    /// <summary>The atlas, with the sprite as its sub-name.</summary>
    public AssetReference asset = new();

    public bool customLoadedColor;
    public Color loadedColor = Color.White;

    public override AssetReference Asset => asset;

    public override void Load()
    {
        if (isLoaded || !SceneObject.ActiveInHierarchy)
            return;
        Image.Color = Color.White.WithAlpha(0);
        base.Load();
    }

    public override void SetResult(Sprite? result)
    {
        Image.Color = customLoadedColor ? loadedColor : Color.White;
        Image.Sprite = result;
    }

    protected override void OnCreated() => image ??= Get<Image>();

    private Image Image => image ?? throw new InvalidOperationException($"{this} has no image to fill.");
}
