/*
 * Keeps the list that decides whether a one-shot tutorial counts as done: OnCompleted extends it,
 * IsCompleted searches it, and the binary methods carry it through a save.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Quests.Scenarios;

namespace Korvel.Quests.Tutorials;

/// <summary>The one-shot tutorials this game has completed, in the order they were completed.</summary>
[TypeAlias(TypeAlias.TutorialStatusComponent)]
public sealed class TutorialStatusComponent : Component, IBinarySerializable
{
    public List<AuxiliaryTutorialType> completed = [];

    public override TypeAlias TypeAlias => TypeAlias.TutorialStatusComponent;

    public bool IsCompleted(AuxiliaryTutorialType type) => completed.Contains(type);

    /// <summary>A repeated tutorial leaves no record.</summary>
    public void OnCompleted(ScenarioInfo info)
    {
        // The duplicate check keeps one entry per type, however often a tutorial is marked.
        if (info.OneShot && !completed.Contains(info.Type))
            completed.Add(info.Type);
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(completed.Count);
        // One byte per type after the count, as LoadBinary reads it: a value above 255 would not
        // come back the same.
        foreach (var type in completed)
            writer.Write((byte)type);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        var count = reader.ReadCollectionLength(isByteLength: false);
        completed = new List<AuxiliaryTutorialType>(count);
        for (var i = 0; i < count; i++)
            completed.Add((AuxiliaryTutorialType)reader.ReadByte());
    }

    /// <summary>
    /// The list is copied, so completions recorded on the clone do not reach this component.
    /// </summary>
    public override object Clone() => new TutorialStatusComponent { completed = [.. completed] };
}
