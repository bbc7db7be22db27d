namespace Korvel.Screens.Cards;

/// <summary>A folder of cards of one rarity, drawn in that rarity's folder.</summary>
public sealed class ChestFolderPanel : SceneComponent
{
    public Image? _folderImage;
    public CardFoldersRaritySpritesConfig? _config;

    public void Show(Rarity rarity)
    {
        SceneObject.SetActive(true);
        _folderImage?.Sprite = _config?.GetSprite(rarity);
    }

    public void Hide() => SceneObject.SetActive(false);
}
