using Korvel.Services.Wrappers;

namespace Korvel.Services.Sprites;

/// <summary>Fills an image with a sprite that is loaded when its screen shows.</summary>
public sealed class SpriteWrapper : AddressableWrapper<Sprite>
{
    public Image? image;
    public AssetReference asset = new();
    public bool customLoadingColor;
    public Color loadingColor = Color.White;
    public Color loadedColor = Color.White;

    public override AssetReference Asset => asset;

    public override void Load()
    {
        if (isLoaded || !SceneObject.ActiveInHierarchy)
            return;
        Image.Color = customLoadingColor ? loadingColor : Color.White.WithAlpha(0);
        base.Load();
    }

    /// <summary>A failed load shows no sprite, in the loaded colour.</summary>
    public override void SetResult(Sprite? result)
    {
        Image.Sprite = result;
        Image.Color = loadedColor;
    }

    protected override void OnCreated() => image ??= Get<Image>();

    private Image Image => image ?? throw new InvalidOperationException($"{this} has no image to fill.");
}
