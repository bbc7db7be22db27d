namespace Korvel.Core.Skins;

/// <summary>A soldier's looks. Saved and authored by number.</summary>
public enum KorvelSkinType
{
    Default = 0,
    Civilian = 1,
    Shower = 2,
    DivingSuit = 3,
    Training = 4,
    Combat = 5,
    Damaged = 6,
    Urban = 7,
    Box = 8,
    Oper = 9,
}
