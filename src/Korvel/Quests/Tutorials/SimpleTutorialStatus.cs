/*
 * Keeps one completed flag, which CompleteTutorial sets and which only loading can clear again.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Quests.Tutorials;

/// <summary>A saved flag for a tutorial that needs no scenario of its own.</summary>
[TypeAlias(TypeAlias.SimpleTutorialStatus)]
public sealed class SimpleTutorialStatus : Component, IBinarySerializable
{
    private bool _tutorialCompleted;

    public override TypeAlias TypeAlias => TypeAlias.SimpleTutorialStatus;

    public void CompleteTutorial() => _tutorialCompleted = true;

    public bool IsCompleted() => _tutorialCompleted;

    /// <summary>
    /// Writes exactly one byte, 1 or 0; LoadBinary must read the same width, or whatever follows in
    /// the stream is read from the wrong place.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context) =>
        writer.Write((byte)(_tutorialCompleted ? 1 : 0));

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        _tutorialCompleted = reader.ReadByte() != 0;
}
