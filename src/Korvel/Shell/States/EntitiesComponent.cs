/*
 * Carries an array of EntityCreationInfo, empty by default, as a read-only component with its own
 * builder type.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Shell.States;

/// <summary>A new game's entity list in component form.</summary>
[TypeAlias(TypeAlias.EntitiesComponent)]
[ReadOnlyComponent]
public sealed class EntitiesComponent : Component
{
    public EntityCreationInfo[] entityCreationInfos = [];

    public override TypeAlias TypeAlias => TypeAlias.EntitiesComponent;
}

/// <summary>
/// Adds no members; the type argument alone ties it to EntitiesComponent.
/// </summary>
public sealed class NewGameEntitiesComponentBuilder : ComponentBuilder<EntitiesComponent>;
