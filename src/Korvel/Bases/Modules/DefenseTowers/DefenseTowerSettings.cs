using System.Text.Json;
using System.Text.Json.Serialization;
using Korvel.Combat.Weapons;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Bases.Modules;

/// <summary>A tower's repair and heal rules, and the weapon gunmen are handed to shoot at it.</summary>
[TypeAlias(TypeAlias.TowerDefenseSettings)]
public sealed class DefenseTowerSettings : Component
{
    /// <summary>A whole repair's length: x in units of 361 s, y in minutes; z is not read.</summary>
    public static readonly int SecondsPerRepairUnit = 361;

    public WeaponConfig? enemyWeapon;
    public Int3 repairBaseTime;
    public float repairPerMinuteCost;
    public float autoHealthIntervalValue;
    public int autoHealthResetValue;

    public override TypeAlias TypeAlias => TypeAlias.TowerDefenseSettings;

    public WeaponConfig? EnemyWeapon => enemyWeapon;

    public float RepairPerMinuteCost => repairPerMinuteCost;

    public float AutoHealthInterval => autoHealthIntervalValue;

    public int AutoHealthPerInterval => autoHealthResetValue;

    public int RepairTimeIntoSeconds => repairBaseTime.x * SecondsPerRepairUnit + repairBaseTime.y * 60;
}

/// <summary>Three whole numbers, as the editor authors a tower's repair time.</summary>
[JsonConverter(typeof(Int3Json))]
public record struct Int3(int x, int y, int z);

/// <summary>
/// Writes the three numbers as the fields' JSON writes any such struct, {"x":0,"y":3,"z":0}, straight to the writer: a
/// tower's settings are saved at each of its hits, and the serializer makes a stack of frames for every nested object.
/// Reads that text back, a missing number as 0 and names it does not know skipped.
/// </summary>
public sealed class Int3Json : JsonConverter<Int3>
{
    public override Int3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Three whole numbers are an object, not {reader.TokenType}.");
        var (x, y, z) = (0, 0, 0);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "x":
                    x = reader.GetInt32();
                    break;
                case "y":
                    y = reader.GetInt32();
                    break;
                case "z":
                    z = reader.GetInt32();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return new Int3(x, y, z);
    }

    public override void Write(Utf8JsonWriter writer, Int3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.x);
        writer.WriteNumber("y", value.y);
        writer.WriteNumber("z", value.z);
        writer.WriteEndObject();
    }
}

public sealed class DefenceTowerSettingsBuilder : ComponentBuilder<DefenseTowerSettings>;
