namespace Korvel.Core.Skins;

/// <summary>A look of a character under its skin number.</summary>
public sealed class SkinPair
{
    public int SkinType;
    public SkinViewSource AssetReference = new();

    public SkinPair() { }

    public SkinPair(int skinType, SkinViewSource assetReference) =>
        (SkinType, AssetReference) = (skinType, assetReference);
}
