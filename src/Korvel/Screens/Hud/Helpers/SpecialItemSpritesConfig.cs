namespace Korvel.Screens.Hud;

/// <summary>Pictures of the special things a chest can hold.</summary>
public sealed class SpecialItemSpritesConfig : AuthoredAsset
{
    public Sprite? VaccineSprite;
}
