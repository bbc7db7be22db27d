/*
 * Carries a sprite to an image, from the reference that publishes it through the requester bound
 * there to the handler.
 */
namespace Korvel.Ui.Displayables;

/// <summary>The plate a record is shown on.</summary>
public class Background(Sprite content) : DisplayableContent<Sprite>(content);

public class BackgroundRequester : Requester<Background>;

public class BackgroundReference : ReactiveReference<Background>;

public class BackgroundHandler : RequestedHandler<Background>
{
    public Image? _image;

    /// <summary>
    /// The null hook is not overridden, so losing the background leaves the previous sprite in
    /// place.
    /// </summary>
    protected override void OnValueSetNotNull(Background value)
    {
        base.OnValueSetNotNull(value);
        if (_image is not null)
            _image.Sprite = value.Content;
    }
}
