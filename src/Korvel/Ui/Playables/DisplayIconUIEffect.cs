namespace Korvel.Ui.Playables;

/// <summary>An icon shown as part of a popup; it has no end of its own.</summary>
public class DisplayIconUIEffect : PlayableUIEffect
{
    public Image? _image;

    public void SetSprite(Sprite? sprite)
    {
        if (_image is not null)
            _image.Sprite = sprite;
    }
}
