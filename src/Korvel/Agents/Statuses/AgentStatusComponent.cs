/*
 * Carries one health number as a component that goes into a save as a single float, with a builder
 * through which blueprints can supply it.
 */
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Agents.Statuses;

/// <summary>A saved current health that blueprints may carry; the agent's stats keep their own.</summary>
[TypeAlias(TypeAlias.AgentStatusComponent)]
public sealed class AgentStatusComponent : Component, IBinarySerializable
{
    public float currentHp;

    public override TypeAlias TypeAlias => TypeAlias.AgentStatusComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context) => writer.Write(currentHp);

    /// <summary>
    /// Reads exactly what SaveBinary writes and checks no version, so a changed layout would shift
    /// everything read after it.
    /// </summary>
    public void LoadBinary(BinaryReader reader, SerializationContext context) => currentHp = reader.ReadSingle();

    public override object Clone() => new AgentStatusComponent { currentHp = currentHp };
}

public sealed class AgentStatusComponentBuilder : ComponentBuilder<AgentStatusComponent>;
