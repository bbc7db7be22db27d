namespace Korvel.Screens.Cards;

/// <summary>One effect of a card as its panels show it: the effect's icon and its value, such as "+10%".</summary>
public readonly record struct EffectInfo(Sprite? Sprite, string Value);
