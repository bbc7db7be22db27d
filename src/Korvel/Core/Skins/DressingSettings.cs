using Korvel.Core.Attributes;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Skins;

/// <summary>The dressing of each skin type, on the blueprint of the entity that dresses characters.</summary>
[TypeAlias(TypeAlias.DressingSettings)]
[ReadOnlyComponent]
public sealed class DressingSettings : Component
{
    /// <summary>Must hold an entry for <see cref="KorvelSkinType.Default"/>, which stands in for the others.</summary>
    public DressingEffectData<KorvelSkinType>[] korvelDressingEffects = [];

    public override TypeAlias TypeAlias => TypeAlias.DressingSettings;

    public IDressingEffectData GetKorvelDressingEffectData(KorvelSkinType skinType)
    {
        DressingEffectData<KorvelSkinType>? fallback = null;
        foreach (var entry in korvelDressingEffects)
        {
            if (entry.SkinType == skinType)
                return entry;
            fallback ??= entry.SkinType == KorvelSkinType.Default ? entry : null;
        }
        return fallback
            ?? throw new InvalidOperationException(
                $"The dressing settings have no entry for {skinType}, nor one for {KorvelSkinType.Default}."
            );
    }
}
