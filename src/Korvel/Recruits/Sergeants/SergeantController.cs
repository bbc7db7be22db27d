using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Core.Types;

namespace Korvel.Recruits.Sergeants;

/// <summary>An officer of the base: he drills recruits at the training facilities.</summary>
[TypeAlias(TypeAlias.SergeantController)]
public class SergeantController : BaseAgentController
{
    public override TypeAlias TypeAlias => TypeAlias.SergeantController;

    public override AgentType AgentType => AgentType.Sergeant;

    /// <summary>The drill station bound to him for good; none when he has none.</summary>
    public TrainingFacility? ManagedTraining { get; private set; }

    /// <summary>His room in the office; none until the office has a room for every sergeant.</summary>
    public OfficeRoomFacility? OfficeRoom { get; private set; }

    public void AssignRoom(OfficeRoomFacility room)
    {
        OfficeRoom = room;
        // TODO(recruits): replace his bonuses from the room with those of the new room's tier.
    }

    /// <summary>Binds the station to him and switches it on; false when he already manages one.</summary>
    public bool AssignTrainingFacility(TrainingFacility facility)
    {
        if (ManagedTraining is not null)
            return false;
        ManagedTraining = facility;
        facility.Activate();
        return true;
    }

    /// <summary>Switches his station off, which also sends away its recruits, and unbinds it.</summary>
    public void RemoveTrainingFacility()
    {
        if (ManagedTraining is not { } facility)
            return;
        // Unbound first: switching the station off dismisses him, which comes back here.
        ManagedTraining = null;
        facility.Deactivate();
    }
}
