using Korvel.Core.Attributes;
using Korvel.Core.Types;
using Korvel.Services.Localizations;

namespace Korvel.Core.Entities;

/// <summary>The entity's shown name, shared by every entity of its blueprint.</summary>
[TypeAlias(TypeAlias.NameComponent)]
[ReadOnlyComponent]
public sealed class NameComponent : Component
{
    public LocalizableText localizableText = new();

    public override TypeAlias TypeAlias => TypeAlias.NameComponent;

    public string Name => localizableText.Localize();
}
