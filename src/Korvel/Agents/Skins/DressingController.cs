using Korvel.Core.Skins;
using Korvel.Core.Types;

namespace Korvel.Agents.Skins;

/// <summary>Dresses soldiers for the whole game: the effect and pauses of each skin type come from the game's settings.</summary>
[TypeAlias(TypeAlias.DressingController)]
public sealed class DressingController : DressingControllerBase<KorvelSkinType>
{
    public override TypeAlias TypeAlias => TypeAlias.DressingController;

    /// <summary>A type without a dressing of its own is dressed as <see cref="KorvelSkinType.Default"/>.</summary>
    public override IDressingEffectData GetDressingEffect(KorvelSkinType skinType) =>
        _dressingSettings.GetKorvelDressingEffectData(skinType);
}
