/*
 * Carries the reason for an interruption as a string that is saved and loaded verbatim. Neither
 * the constructor nor LoadBinary checks it against the constants, so other text is kept too.
 */
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Core.Entities;

/// <summary>Why the entity's work was interrupted: one of the context constants.</summary>
[TypeAlias(TypeAlias.InterruptionComponent)]
public sealed class InterruptionComponent : Component, IBinarySerializable
{
    /// <summary>
    /// These texts go into saved data, so changing one stops older saves from matching it.
    /// </summary>
    public const string CompleteImmediately = "CompleteImmediately";
    public const string Cancel = "Cancel";
    public const string Pause = "Pause";
    public const string Resume = "Resume";

    public string interruptionContext = "";

    public InterruptionComponent() { }

    public InterruptionComponent(string interruptionContext) => this.interruptionContext = interruptionContext;

    public override TypeAlias TypeAlias => TypeAlias.InterruptionComponent;

    /// <summary>
    /// The writer throws on null; empty text is fine.
    /// </summary>
    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(interruptionContext);

    public void LoadBinary(BinaryReader reader, SerializationContext context) =>
        interruptionContext = reader.ReadString();
}
