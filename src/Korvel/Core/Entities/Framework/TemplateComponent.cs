using Korvel.Core.Attributes;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>The object template that the entity's body is instantiated from.</summary>
[TypeAlias(TypeAlias.TemplateComponent)]
[ReadOnlyComponent]
public sealed class TemplateComponent : Component
{
    public SceneObject? template;

    public override TypeAlias TypeAlias => TypeAlias.TemplateComponent;
}
