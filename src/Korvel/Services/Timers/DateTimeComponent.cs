/*
 * Holds one date-time on an entity and saves it as a bare 64-bit tick count, so the value's kind
 * is not kept and a loaded one is of unspecified kind.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Services.Timers;

/// <summary>A saved point in time of an entity, such as when its base was last seen.</summary>
[TypeAlias(TypeAlias.DateTimeComponent)]
public sealed class DateTimeComponent : Component, IBinarySerializable
{
    public DateTime dateTime;

    public override TypeAlias TypeAlias => TypeAlias.DateTimeComponent;

    public DateTime Date => dateTime.Date;

    public TimeSpan TimeOfDay => dateTime.TimeOfDay;

    /// <summary>
    /// Seconds are set to 0, and parts that form no real date, such as month 13, throw and leave
    /// the old value.
    /// </summary>
    public void SetDateToGameStartDate(int year, int month, int day, int hours, int minutes) =>
        dateTime = new DateTime(year, month, day, hours, minutes, 0);

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(dateTime.Ticks);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        dateTime = new DateTime(reader.ReadInt64());
}

public sealed class DateTimeComponentBuilder : ComponentBuilder<DateTimeComponent>;
