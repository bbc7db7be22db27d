namespace Korvel.Services.Utility;

/// <summary>A battle pass's progress. Saved as the points, then the claimed indices as a collection of signed 32-bit numbers.</summary>
[ClassID(ClassID.BattlePassStatus)]
public sealed class BattlePassStatus : EntityComponent
{
    public readonly ReactiveProperty<int> points = new();

    /// <summary>Indices into the settings' progression.</summary>
    public readonly ReactiveList<int> claimedIndices = [];

    public override void Save(BinaryWriter writer, ISerializationContext? context)
    {
        writer.Write(points.Value);
        writer.WriteCollection(claimedIndices, static (output, index) => output.Write(index));
    }

    public override void Load(BinaryReader reader, ISerializationContext? context)
    {
        points.Value = reader.ReadInt32();
        reader.ReadCollection(input => claimedIndices.Add(input.ReadInt32()));
    }
}
