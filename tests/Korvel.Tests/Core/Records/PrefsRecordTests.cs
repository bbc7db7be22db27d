/*
 * Follows objects into the settings store and back, as Base64 text of a binary record. A context
 * record precedes the object's own record, and loading depends on it. Marker stands for a savable
 * object and notes which load path was taken.
 */
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.Records;
using Korvel.Core.Serialization;

namespace Korvel.Tests.Core.Records;

public class PrefsRecordTests : EngineTest
{
    [Fact]
    public void An_object_kept_in_the_settings_store_reads_back_equal_behind_a_settings_context()
    {
        var id = new EntityId(10000, DimensionName.General);

        BinarySerializerRuntime.SaveToPrefs("last.seen", id);

        var bytes = Convert.FromBase64String(SettingsStore.GetString("last.seen"));
        Assert.Equal([0xEF, 0x03, 4, 0, 0, 0], bytes[..6]);
        // The id record takes seven bytes: a two-byte prefix, then 10000 as a little-endian int
        // (0x10, 0x27, 0, 0), then one byte for the dimension.
        Assert.Equal([0xEA, 0x03, 0x10, 0x27, 0, 0, 30], bytes[10..]);
        Assert.Equal(id, BinarySerializerRuntime.LoadFromPrefs<EntityId>("last.seen"));
    }

    [Fact]
    public void An_object_with_nothing_stored_takes_its_defaults_and_a_damaged_record_fails_the_load()
    {
        var savable = new Marker();
        PrefsSaveUtility.Load(savable);
        Assert.Equal("defaults", savable.Journal);

        savable.Value = new EntityId(10002, DimensionName.Center1);
        PrefsSaveUtility.Save(savable);
        var loaded = new Marker();
        PrefsSaveUtility.Load(loaded);
        Assert.Equal((savable.Value, "loaded"), (loaded.Value, loaded.Journal));

        // This is a bare id record with no context record ahead of it, so the cast fails. Damaged
        // data must surface as an exception and not fall back to the defaults.
        SettingsStore.SetString(Marker.Key, Convert.ToBase64String([0xEA, 0x03, 1, 0, 0, 0, 30]));
        Assert.Throws<InvalidCastException>(() => PrefsSaveUtility.Load(new Marker()));
        SettingsStore.SetString(Marker.Key, "not base 64");
        Assert.Throws<FormatException>(() => PrefsSaveUtility.Load(new Marker()));
    }

    private sealed class Marker : IPrefsSavable<EntityId>
    {
        public const string Key = "marker";

        public EntityId Value { get; set; }

        public string Journal { get; private set; } = "";

        public string PrefsKey() => Key;

        public EntityId GetSaveData() => Value;

        /// <summary>
        /// Journal is set here and in LoadDefaultSettings, which lets a test tell the two outcomes
        /// of a load apart.
        /// </summary>
        public void LoadSaveData(EntityId data) => (Value, Journal) = (data, "loaded");

        public void LoadDefaultSettings() => Journal = "defaults";
    }
}
