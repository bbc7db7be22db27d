namespace Korvel.Economy.Cards;

/// <summary>How many cards of one rarity a chest holds at least and at most, and how likely each further card is of it.</summary>
public record struct FolderRollSettings(CardRarity Rarity, int Minimal, int Maximum, float Weight);

/// <summary>The cards a chest holds in all, and its folders, at most one per rarity.</summary>
public record struct FoldersSettings(int TotalAmount, FolderRollSettings[] FolderRollSettings);
