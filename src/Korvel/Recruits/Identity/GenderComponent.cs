/*
 * Supplies the gender fixed by the blueprint. PassportController copies it into the saved status
 * at each initialization, and logs an error when it is None.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Recruits.Identity;

/// <summary>The gender a blueprint's people are made with.</summary>
[TypeAlias(TypeAlias.GenderComponent)]
[ReadOnlyComponent]
public sealed class GenderComponent : Component
{
    public Gender _gender;

    public override TypeAlias TypeAlias => TypeAlias.GenderComponent;

    public Gender GetGender() => _gender;
}

public sealed class GenderComponentBuilder : ComponentBuilder<GenderComponent>;
