/*
 * Holds three mutable NeedData objects, which the methods taking a Stat reach through Need; a stat
 * outside the three yields null there and so 0 for the caller. SaveBinary and LoadBinary share one
 * fixed layout of six floats, so a change to one must be matched in the other.
 */
using Korvel.Agents.Stats;
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Agents.Needs;

/// <summary>A recruit's saved food, joy and comfort.</summary>
[TypeAlias(TypeAlias.NeedsStatus)]
public sealed class NeedsStatus : Component, IBinarySerializable
{
    public NeedData food = new(0, 0);
    public NeedData joy = new(0, 0);
    public NeedData comfort = new(0, 0);

    public override TypeAlias TypeAlias => TypeAlias.NeedsStatus;

    /// <summary>
    /// Keeps the objects it is given rather than copies, so a later change made through the
    /// caller's reference shows here too.
    /// </summary>
    public void SetNeeds(NeedData food, NeedData joy, NeedData comfort)
    {
        this.food = food;
        this.joy = joy;
        this.comfort = comfort;
    }

    public float GetNeedValue(Stat stat) => Need(stat)?.value ?? 0;

    public float GetNeedMax(Stat stat) => Need(stat)?.max ?? 0;

    public float GetNeedRate(Stat stat) => Need(stat)?.Rate() ?? 0;

    /// <summary>The value kept, or 0 for a stat that is no need.</summary>
    public float SetNeedValue(Stat stat, float value)
    {
        if (Need(stat) is not { } need)
            return 0;
        // NeedData clamps, so the result can differ from the request: with a maximum of 100,
        // asking for 130 stores and returns 100.
        need.SetValue(value);
        return need.value;
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        foreach (var need in (ReadOnlySpan<NeedData>)[food, joy, comfort])
        {
            writer.Write(need.value);
            writer.Write(need.max);
        }
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Arguments are evaluated left to right, so the value is read before the maximum, as it
        // was written.
        food = new NeedData(reader.ReadSingle(), reader.ReadSingle());
        joy = new NeedData(reader.ReadSingle(), reader.ReadSingle());
        comfort = new NeedData(reader.ReadSingle(), reader.ReadSingle());
    }

    /// <summary>
    /// NeedData is a class, so each need is rebuilt; shared objects would let SetNeedValue on the
    /// clone change this one.
    /// </summary>
    public override object Clone() =>
        new NeedsStatus
        {
            food = new(food.value, food.max),
            joy = new(joy.value, joy.max),
            comfort = new(comfort.value, comfort.max),
        };

    private NeedData? Need(Stat stat) =>
        stat switch
        {
            Stat.Food => food,
            Stat.Joy => joy,
            Stat.Comfort => comfort,
            _ => null,
        };
}
