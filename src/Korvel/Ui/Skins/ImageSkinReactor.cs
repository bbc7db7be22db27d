/*
 * Swaps one picture's sprite by skin index; a null entry is assigned too, leaving the picture
 * without a sprite.
 */
namespace Korvel.Ui.Skins;

public sealed class ImageSkinReactor : UiSkinReactor
{
    public Image? picture;
    public Sprite?[] sprites = [];

    public override void ActivateSkin(int index)
    {
        if (picture is not null && index >= 0 && index < sprites.Length)
            picture.Sprite = sprites[index];
    }

    public void BakeCurrentSprite()
    {
        if (picture is not null)
            Array.Fill(sprites, picture.Sprite);
    }
}
