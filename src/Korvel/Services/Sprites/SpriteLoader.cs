using Korvel.Services.Assets;

namespace Korvel.Services.Sprites;

/// <summary>
/// Shows a <see cref="SpriteSource"/> in one image of a screen, holding at most one counted sprite: the last one
/// requested. Only the latest request sets the image, so a panel that is filled again, or purged, while a load is
/// still on its way never shows the earlier picture.
/// </summary>
public sealed class SpriteLoader
{
    public Image? image;

    /// <summary>Every load call sets this anew.</summary>
    public bool setNativeSize;

    public Color loadedColor = Color.White;

    private Routine? delayedCall;
    private AssetReference? reference;
    private int latestRequest;

    public void LoadImmediate(SpriteSource source, bool setNativeSize)
    {
        this.setNativeSize = setNativeSize;
        StopDelayedCall();
        switch (source.sourceType)
        {
            case SpriteSource.SourceType.Project:
                // A direct sprite holds nothing, and leaves a held reference for the next purge to give back.
                Load(source.sprite);
                break;
            case SpriteSource.SourceType.Reference:
                LoadReference(Required(source.spriteRef, source)).Forget();
                break;
            case SpriteSource.SourceType.AtlasedReference:
                LoadReference(Required(source.atlasedSpriteRef, source)).Forget();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(source), source.sourceType, "No such sprite source.");
        }
    }

    /// <summary>The picture shown so far stays until the delay is over.</summary>
    public void LoadDelayed(SpriteSource source, float delay, bool setNativeSize)
    {
        if (delay <= 0)
        {
            LoadImmediate(source, setNativeSize);
            return;
        }

        this.setNativeSize = setNativeSize;
        StopDelayedCall();
        latestRequest++;
        delayedCall = Image.Delay(delay, () =>
        {
            delayedCall = null;
            LoadImmediate(source, setNativeSize);
        });
    }

    /// <summary>Hides the picture, stops what is on its way and gives back the held sprite.</summary>
    public void Purge()
    {
        Image.Color = Color.Clear;
        StopDelayedCall();
        latestRequest++;
        if (reference is null)
            return;
        AddressablesHelper.Release(reference);
        reference = null;
    }

    /// <summary>Shows a sprite at once, in place of whatever was on its way.</summary>
    public void Load(Sprite? sprite)
    {
        latestRequest++;
        SetSprite(sprite);
    }

    public void OnCompleted(AssetHandle<Sprite> handle)
    {
        handle.Completed -= OnCompleted;
        SetSprite(handle.Result);
    }

    private async Task LoadReference(AssetReference reference)
    {
        Purge();
        this.reference = reference;
        var request = latestRequest;
        var sprite = await AddressablesHelper.GetAssetAsync<Sprite>(reference);
        if (request == latestRequest)
            SetSprite(sprite);
    }

    private void SetSprite(Sprite? sprite)
    {
        var shown = Image;
        if (shown.IsDestroyed)
            return;
        shown.Sprite = sprite;
        if (setNativeSize)
            shown.SetNativeSize();
        shown.Color = loadedColor;
    }

    private void StopDelayedCall()
    {
        delayedCall?.Stop();
        delayedCall = null;
    }

    private Image Image => image ?? throw new InvalidOperationException("A sprite loader has no image to fill.");

    private static AssetReference Required(AssetReference? reference, SpriteSource source) =>
        reference ?? throw new InvalidOperationException($"A {source.sourceType} sprite source has no reference.");
}
