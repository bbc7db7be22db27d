using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Services.Timers;

public static class DateTimeComponentExtensions
{
    /// <summary>The entity's saved point in time, added empty when it has none.</summary>
    public static DateTimeComponent GetOrAddDateTimeComponent(this Entity entity) =>
        entity.GetOrAddComponent<DateTimeComponent>(TypeAlias.DateTimeComponent);
}
