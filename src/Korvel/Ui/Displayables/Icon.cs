/*
 * Carries a sprite to an image: the handler follows whichever Icon reference its requester was
 * bound to.
 */
namespace Korvel.Ui.Displayables;

/// <summary>A small sign of what a record is.</summary>
public class Icon(Sprite content) : DisplayableContent<Sprite>(content);

public class IconRequester : Requester<Icon>;

public class IconReference : ReactiveReference<Icon>;

public class IconHandler : RequestedHandler<Icon>
{
    public Image? _image;

    /// <summary>
    /// Runs for non-null icons only, so a null one leaves the last sprite in place.
    /// </summary>
    protected override void OnValueSetNotNull(Icon value)
    {
        base.OnValueSetNotNull(value);
        if (_image is not null)
            _image.Sprite = value.Content;
    }
}
