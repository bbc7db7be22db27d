using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Instances;

namespace Korvel.Services.Versions;

/// <summary>The part of a session a save was made in. It has no payload of its own, so a save carries it as text.</summary>
[TypeAlias(TypeAlias.SaveInfoComponent)]
public sealed class SaveInfoComponent : Component
{
    public SessionState saveContext;

    public override TypeAlias TypeAlias => TypeAlias.SaveInfoComponent;
}
