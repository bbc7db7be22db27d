using Korvel.Core.Attributes;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Core.Scenes;

/// <summary>The blueprint's half of a link to an authored scene object: the same alias and number as its behaviour.</summary>
[TypeAlias(TypeAlias.SceneObjectLinkComponent)]
[ReadOnlyComponent]
public sealed class SceneObjectLinkComponent : Component
{
    /// <summary>Numbers stay below the multiplier, so that two aliases never share an id.</summary>
    public const int AliasMultiplier = 23;

    public TypeAlias typeAlias;
    public int number;

    public SceneObjectLinkComponent() { }

    public SceneObjectLinkComponent(TypeAlias typeAlias, int number) =>
        (this.typeAlias, this.number) = (typeAlias, number);

    public override TypeAlias TypeAlias => TypeAlias.SceneObjectLinkComponent;

    public int SceneObjectId => CalculateSceneObjectId(typeAlias, number);

    public static int CalculateSceneObjectId(TypeAlias typeAlias, int number) =>
        unchecked((int)typeAlias * AliasMultiplier + number);
}
