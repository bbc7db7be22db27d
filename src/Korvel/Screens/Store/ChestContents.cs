using Korvel.Screens.Cards;
using Korvel.Ui.Displayables;

namespace Korvel.Screens.Store;

/// <summary>How many cards of a rarity a chest gives at least and at most.</summary>
public readonly record struct CardsOfRarityAmountFork(Rarity Rarity, int Min, int Max);

/// <summary>The cards in a chest, in all and by rarity.</summary>
public readonly record struct CardsInPackInfo(int Total, CardsOfRarityAmountFork[] CardsOfRarity);

/// <summary>The chance, in percent as authored, that the one card of a folder is of a rarity.</summary>
public readonly record struct RarityChance(Rarity Rarity, int ChancePercents);

public readonly record struct CardInFolderInfo(RarityChance[] RarityChances);

/// <summary>The chest's look in the store.</summary>
public class ChestQuality(ChestType content) : DisplayableContent<ChestType>(content);

public class CardsInPack(CardsInPackInfo content) : DisplayableContent<CardsInPackInfo>(content);

public class CardInFolder(CardInFolderInfo content) : DisplayableContent<CardInFolderInfo>(content);
