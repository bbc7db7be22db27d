using Korvel.Services.Localizations;

namespace Korvel.Economy.Cards;

/// <summary>A chest as authored: what it costs in gold, its pictures and what it holds.</summary>
public class ChestConfig : AuthoredAsset
{
    public LocalizableText _title = new();

    /// <summary>Authored only: every chest is bought with gold.</summary>
    public bool isByGold = true;
    public int _price;
    public ChestType _chestType;
    public Sprite? _picture;
    public Sprite? _openedPicture;
    public FoldersSettings _foldersSettings = new(0, []);
    public bool isContainsSpecialItems;
    public Sprite? specialItemSprite;
    public bool isShowAdditionalInfo;

    public string ID => Name;

    public string Title => _title.Localize();

    public int Price => _price;

    public ChestType ChestType => _chestType;

    public Sprite? Picture => _picture;

    public Sprite? OpenedPicture => _openedPicture;

    public FoldersSettings FoldersSettings => _foldersSettings;

    public bool IsContainsSpecialItems => isContainsSpecialItems;

    public Sprite? SpecialItemSprite => specialItemSprite;

    public bool IsShowAdditionalInfo => isShowAdditionalInfo;
}

/// <summary>The live event's chest, which can carry the event's points boost.</summary>
public sealed class ZombieChestConfig : ChestConfig
{
    public float _baseVaccineDropChance = 0.025f;
    public float _cumulativePityBonus = 0.025f;

    public float BaseVaccineDropChance => _baseVaccineDropChance;

    public float CumulativePityBonus => _cumulativePityBonus;
}
