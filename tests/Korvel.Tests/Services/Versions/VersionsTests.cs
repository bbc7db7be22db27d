/*
 * Checks how version numbers are built, saved and compared, along with small helpers for text,
 * dates and intervals. Tests that need an application version first call `StartAssetSystem`, which
 * provides a database holding one ProjectVersion asset or none. A `VersionsController` initialised
 * after that reads the asset, and once it is assigned to `App`, the application's version and the
 * save contexts follow it.
 */
using System.Text;
using Korvel.Core.Serialization;
using Korvel.Core.Texts;
using Korvel.Services.Assets;
using Korvel.Services.Utilities;
using Korvel.Services.Versions;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;

namespace Korvel.Tests.Services.Versions;

public sealed class VersionsTests : EngineTest
{
    /// <summary>
    /// The number is major * 10000 + minor * 100 + build, so 1.5.3 gives 10000 + 500 + 3 = 10503.
    /// Comparing two numbers orders the releases as long as minor and build stay below 100: 0.99.99
    /// gives 9999, just under 1.0.0. The asset and the saved component must agree on this.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 99, 9999)]
    [InlineData(1, 0, 0, 10000)]
    [InlineData(1, 5, 3, 10503)]
    public void A_version_is_one_number_that_orders_releases(int major, int minor, int build, int number)
    {
        Assert.Equal(
            number,
            new ProjectVersion
            {
                major = major,
                minor = minor,
                build = build,
            }.AppVersion
        );
        Assert.Equal(
            number,
            new VersionComponent
            {
                major = major,
                minor = minor,
                build = build,
            }.AppVersion
        );
    }

    [Fact]
    public void The_application_reads_its_version_from_the_authored_asset_and_writes_it_into_saves()
    {
        // With no controller assigned the version reads as 0 and does not fail.
        Assert.Equal(0, App.Version);
        StartAssetSystem(
            new ProjectVersion
            {
                major = 1,
                minor = 5,
                build = 3,
            }
        );

        // The asset system must be running by now, because `Initialize` looks up the
        // ProjectVersion asset.
        App.VersionsController = new VersionsController().Initialize();

        Assert.Equal(10503, App.Version);
        // The controller joins the parts with dots and its component joins them with dashes.
        Assert.Equal("1.5.3", App.VersionsController.ToString());
        Assert.Equal("1-5-3", App.VersionsController.VersionComponent.ToString());
        Assert.Equal(10503, SerializationContext.File().version);
    }

    /// <summary>
    /// A save is accepted when its number is no greater than the application's 10503. One build
    /// more, 10504, is already refused.
    /// </summary>
    [Theory]
    [InlineData(10503, true)]
    [InlineData(10502, true)]
    [InlineData(10504, false)]
    [InlineData(10600, false)]
    public void A_save_is_readable_when_the_same_or_an_older_application_wrote_it(int saveVersion, bool readable)
    {
        StartAssetSystem(
            new ProjectVersion
            {
                major = 1,
                minor = 5,
                build = 3,
            }
        );
        Assert.Equal(readable, new VersionsController().Initialize().IsCompatibleSaveVersion(saveVersion));
    }

    /// <summary>
    /// Major, minor and build take one byte each, in that order, with no identifier or length in
    /// front.
    /// </summary>
    [Fact]
    public void A_saved_version_is_three_bytes()
    {
        var stream = new MemoryStream();
        new VersionComponent
        {
            major = 1,
            minor = 5,
            build = 3,
        }.SaveBinary(new BinaryWriter(stream), SerializationContext.File());
        Assert.Equal([1, 5, 3], stream.ToArray());

        var copy = (VersionComponent)
            new VersionComponent
            {
                major = 1,
                minor = 5,
                build = 3,
            }.Clone();
        Assert.Equal(10503, copy.AppVersion);
    }

    [Fact]
    public void A_save_keeps_the_part_of_the_session_it_was_made_in_as_text()
    {
        using var stream = new MemoryStream();
        // The writer is not disposed, because that would close the stream, which is read again
        // further down.
        var writer = new BinaryWriter(stream);
        BinarySerializerRuntime.Serialize(
            new SaveInfoComponent { saveContext = SessionState.Relocation },
            writer,
            SerializationContext.File()
        );
        // The field's name is found in the bytes as UTF-8 text, so renaming `saveContext` would
        // change the saved form.
        Assert.Contains("saveContext", Encoding.UTF8.GetString(stream.ToArray()));

        stream.Position = 0;
        var loaded = BinarySerializerRuntime.Deserialize<SaveInfoComponent>(
            new BinaryReader(stream),
            SerializationContext.File()
        );
        Assert.Equal(SessionState.Relocation, loaded.saveContext);
    }

    /// <summary>
    /// An empty database makes the lookup log two errors, which say that there is no asset and no
    /// information about it. Initialising then stops with an exception that names the missing type.
    /// </summary>
    [Fact]
    public void Without_a_version_asset_start_up_stops_with_a_clear_error()
    {
        StartAssetSystem(null);
        var error = Assert.Throws<InvalidOperationException>(() => new VersionsController().Initialize());
        Assert.Contains("ProjectVersion", error.Message);
        ExpectError("Нет ассета");
        ExpectError("Нет информации об ассете");
    }

    /// <summary>
    /// A space goes between a lower-case letter and the capital after it, and that capital becomes
    /// lower case. "aBcD" splits at a|B and c|D into "a bc d"; "ABC" has no such pair and stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData("MaxHealthBonus", "Max health bonus")]
    [InlineData("aB", "a b")]
    [InlineData("ABC", "ABC")]
    [InlineData("aBcD", "a bc d")]
    public void Sentence_case_splits_each_lower_letter_followed_by_a_capital(string text, string expected) =>
        Assert.Equal(expected, text.ToSentenceCase());

    [Fact]
    public void Percent_deltas_carry_their_sign()
    {
        Assert.Equal("+15%", "15".ToPositivePercentDelta());
        Assert.Equal("-15%", "15".ToNegativePercentDelta());
    }

    [Fact]
    public void Authored_dates_and_intervals_read_as_times()
    {
        var interval = new TimeInterval
        {
            days = 1,
            hours = 2,
            minutes = 3,
            seconds = 4,
        };
        // 86400 for the day, 7200 for the hours, 180 for the minutes and 4 seconds add up to
        // 93784.
        Assert.Equal(93784, interval.TotalSeconds);
        Assert.Equal(TimeSpan.FromSeconds(93784), interval.TimeSpan);
        var date = new Date
        {
            year = 2026,
            month = 2,
            day = 28,
            hours = 23,
            minutes = 59,
        };
        Assert.Equal(new DateTime(2026, 2, 28, 23, 59, 0), date.DateTime);
    }

    /// <summary>
    /// Builds and starts an asset system whose database holds the given version, or nothing when it
    /// is null. The asset is entered under its type name, the stable hash of that name and the
    /// Unique label.
    /// </summary>
    private static void StartAssetSystem(ProjectVersion? version)
    {
        var database = new GameAssetsDatabaseAuthoredAsset
        {
            assetInfos = version is null
                ? []
                :
                [
                    new AssetInfo
                    {
                        assetName = nameof(ProjectVersion),
                        hash = StableHash.Of(nameof(ProjectVersion)),
                        assetLoadType = AssetLoadType.Project,
                        asset = version,
                        assetLabels = [AssetLabelNames.Unique],
                        type = typeof(ProjectVersion).FullName!,
                    },
                ],
        };
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        // The root stays inactive until the system and its pool child are attached, so activation
        // meets a complete tree. `Initialize` comes last, after spawning and activating.
        root.SetActive(false);
        var system = root.Add(new AssetSystem { assetDatabase = database });
        root.AddChild(new SceneObject("AssetPool")).Add(new AssetPool());
        root.Spawn().SetActive(true);
        system.Initialize();
    }
}
