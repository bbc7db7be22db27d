using Korvel.Services.Utility;

namespace Korvel.Analytics.Review;

/// <summary>
/// What a rate prompt remembers. Saved as a byte for the rating flag, a signed 32-bit cooldown and the last day seen as
/// a signed 64-bit tick count (the kind of the date-time is not kept).
/// </summary>
[ClassID(ClassID.InAppReviewStatus)]
public sealed class InAppReviewStatus : EntityComponent
{
    public bool alreadyRated;
    public int cooldown;
    public DateTime lastSeen;

    public override void Save(BinaryWriter writer, ISerializationContext? context)
    {
        writer.Write(alreadyRated);
        writer.Write(cooldown);
        writer.Write(lastSeen.Ticks);
    }

    public override void Load(BinaryReader reader, ISerializationContext? context)
    {
        alreadyRated = reader.ReadBoolean();
        cooldown = reader.ReadInt32();
        lastSeen = new DateTime(reader.ReadInt64());
    }
}
