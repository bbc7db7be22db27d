using Korvel.Core.Skins;
using Korvel.Core.Types;

namespace Korvel.Agents.Skins;

/// <summary>The looks of a soldier, numbered as <see cref="KorvelSkinType"/>.</summary>
[TypeAlias(TypeAlias.KorvelSkinnable)]
public sealed class KorvelSkinnable : SkinnableView<KorvelSkinType>
{
    public override TypeAlias TypeAlias => TypeAlias.KorvelSkinnable;

    /// <summary>Meaningless before the first look is shown.</summary>
    public KorvelSkinType Skin => (KorvelSkinType)SkinType;

    public override int ConvertToInt(KorvelSkinType skinType) => (int)skinType;
}
