/*
 * Carries a sprite and a sizing choice together to an image, through a reference and the requester
 * bound to it.
 */
namespace Korvel.Ui.Displayables;

/// <summary>A record's picture, perhaps shown at the sprite's own size.</summary>
public class Picture(Sprite content, bool needSetNativeSize) : DisplayableContent<Sprite>(content)
{
    public bool NeedSetNativeSize { get; } = needSetNativeSize;
}

public class PictureRequester : Requester<Picture>;

public class PictureReference : ReactiveReference<Picture>;

public class PictureHandler : RequestedHandler<Picture>
{
    public Image? _image;

    protected override void OnValueSetNotNull(Picture value)
    {
        base.OnValueSetNotNull(value);
        if (_image is null)
            return;
        _image.Sprite = value.Content;
        // Sizing follows the assignment because the native size comes from the sprite in place.
        // When the flag is false, the image keeps its present size.
        if (value.NeedSetNativeSize)
            _image.SetNativeSize();
    }
}
