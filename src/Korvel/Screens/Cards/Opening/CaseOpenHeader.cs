using Korvel.Economy.Cards;
using Korvel.Ui.Colors;

namespace Korvel.Screens.Cards;

/// <summary>The name of what is being opened, on a plate in the colours of the chest or of the card's rarity.</summary>
public sealed class CaseOpenHeader
{
    private const string NoColorsMessage = "Не найдено такого типа для заголовка";

    public Label? caseName;
    public PanelWithShadowAndEdge? panel;
    public ColorsByType<ChestType>[] chestColors = [];
    public ColorsByType<CardRarity>[] cardColors = [];

    public void SetupChestHeader(ChestType chestType, string name) =>
        Apply(name, Array.Find(chestColors, entry => entry.NeedType == chestType));

    public void SetupCardHeader(CardRarity cardRarity, string name) =>
        Apply(name, Array.Find(cardColors, entry => entry.NeedType == cardRarity));

    private void Apply<T>(string name, ColorsByType<T>? entry)
        where T : struct, Enum
    {
        caseName?.Text = name;
        if (entry is null)
            throw new NullReferenceException(NoColorsMessage);
        panel?.SetColors(entry.GetColors);
        caseName?.Color = entry.TextColor;
    }
}
