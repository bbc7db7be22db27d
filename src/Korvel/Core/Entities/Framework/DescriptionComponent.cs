/*
 * Holds an entity's description as plain text, empty until set, which Description returns
 * unchanged, without localising it.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

[TypeAlias(TypeAlias.DescriptionComponent)]
[ReadOnlyComponent]
public sealed class DescriptionComponent : Component
{
    public string description = "";

    public override TypeAlias TypeAlias => TypeAlias.DescriptionComponent;

    public string Description => description;
}
