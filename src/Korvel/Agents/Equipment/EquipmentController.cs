using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Agents.Equipment;

/// <summary>The hands and slots of one look of a character, which hold its weapons and tools.</summary>
[TypeAlias(TypeAlias.EquipmentController)]
public class EquipmentController : EntityBehaviour
{
    // TODO(agents): slots, equipping and putting items away belong here.
    public override TypeAlias TypeAlias => TypeAlias.EquipmentController;
}
