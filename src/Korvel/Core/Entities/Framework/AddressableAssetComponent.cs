using Korvel.Core.Attributes;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>The asset that the entity's body is loaded from.</summary>
[TypeAlias(TypeAlias.AddressableAssetComponent)]
[ReadOnlyComponent]
public sealed class AddressableAssetComponent : Component
{
    public AssetReference asset = new();

    public override TypeAlias TypeAlias => TypeAlias.AddressableAssetComponent;
}
