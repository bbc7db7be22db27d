/*
 * Checks the rules that decide whether a save may replace the one in the cloud. The first tests go
 * through CloudSavesManager to local slot files, with SignIn, Save and LoadSlot hiding the
 * waiting; the later ones call the file storage directly with a fake that answers at once. In
 * both, a game with less time played must not replace a longer one, and a stored state that cannot
 * be determined is left alone.
 */
using Korvel.Analytics.Cloud;
using Korvel.Platform.Cloud;
using Korvel.Platform.Services;

namespace Korvel.Tests.Analytics;

public class CloudSavesTests : EngineTest
{
    /// <summary>
    /// Base for the times in the metadata. The interval between saves is tested with these and not
    /// with engine time, which moves on by just a few frames.
    /// </summary>
    private static readonly DateTime Start = new(2026, 12, 18, 9, 5, 0);

    private readonly LocalSavedGames _games = new();

    public CloudSavesTests() => PlatformProviders.SavedGames = _games;

    private bool SignIn()
    {
        bool? signedIn = null;
        CloudSavesManager.Initialize(result => signedIn = result);
        StepUntil(() => signedIn is not null);
        return signedIn!.Value;
    }

    private byte[]? LoadSlot()
    {
        // A separate flag is needed because null is a valid answer, meaning no save, and could not
        // be told from no answer yet.
        var answered = false;
        byte[]? bytes = null;
        CloudSavesManager.Load(result =>
        {
            bytes = result;
            answered = true;
        });
        StepUntil(() => answered);
        return bytes;
    }

    private void Save(byte value, double secondsAfterStart, double minutesPlayed)
    {
        CloudSavesManager.Save(
            new[] { value },
            new SaveMetadata(Start.AddSeconds(secondsAfterStart), TimeSpan.FromMinutes(minutesPlayed))
        );
        // Save reports no result, so a fixed number of frames lets it run through before a test
        // looks at the slot.
        Step(3);
        // The slot's files are written in the background; the tests read and damage them by hand.
        SafeFile.WaitForWrites();
    }

    [Fact]
    public void Saves_keep_the_interval_and_never_go_back_in_time_played()
    {
        var ready = new List<bool>();
        // Subscribing delivers the current false at once, so the list reads false, true after the
        // sign-in.
        using var _ = CloudSavesManager.IsReady.Subscribe(ready.Add);
        // Before the sign-in, loading answers with null. If it stayed silent, LoadSlot would keep
        // waiting.
        Assert.Null(LoadSlot());
        Assert.True(SignIn());
        Assert.Equal([false, true], ready);

        Save(1, 0, minutesPlayed: 10);
        // Refused for coming 30 seconds after the first save, although more time was played.
        Save(2, 30, minutesPlayed: 11);
        Assert.Equal([1], LoadSlot());
        Save(3, 45, minutesPlayed: 9);
        Assert.Equal([1], LoadSlot());
        // Save 3 was refused because 9 minutes is less than 10. This one has 12 and comes 45
        // seconds after the save that was kept. A refused save does not restart the interval, or
        // the attempt at 30 seconds would block it.
        Save(4, 45, minutesPlayed: 12);
        Assert.Equal([4], LoadSlot());
        // Splitting at quotes leaves the text after the last quote at the end, so the second item
        // from the end is the last quoted value. It is 09:05:00 plus 45 seconds, month first.
        Assert.Equal(
            "12/18/2026 09:05:45",
            File.ReadAllText(LocalSavedGames.MetaFile(CloudSavesMobile.SlotName)).Split('"')[^2]
        );
    }

    [Fact]
    public void A_slot_with_more_time_played_is_kept_and_one_with_equal_time_is_replaced()
    {
        Assert.True(SignIn());
        Save(1, 0, minutesPlayed: 30);
        Relaunch();
        // The slot's files outlive the relaunch, but the provider has to be assigned again before
        // signing in.
        PlatformProviders.SavedGames = _games;
        Assert.True(SignIn());

        // The manager has saved nothing since the relaunch, so the 30 minutes that beat these 20
        // must come from the slot itself.
        Save(2, 0, minutesPlayed: 20);
        Assert.Equal([1], LoadSlot());
        Save(3, 60, minutesPlayed: 30);
        Assert.Equal([3], LoadSlot());
    }

    [Fact]
    public void A_damaged_slot_reads_as_none_and_a_failed_sign_in_leaves_saving_off()
    {
        Assert.True(SignIn());
        Save(1, 0, minutesPlayed: 5);
        // Damages the metadata and leaves the data file whole, so the bytes can still be checked
        // below.
        File.WriteAllText(LocalSavedGames.MetaFile(CloudSavesMobile.SlotName), "{ not json");

        Assert.Null(LoadSlot());
        // A minute later and with more time played, this save would pass both rules. It is refused
        // because the slot's own time played cannot be read.
        Save(2, 60, minutesPlayed: 6);
        // Reads the file directly, since loading answers null for a damaged slot and would not
        // show whether the data survived.
        Assert.Equal([1], File.ReadAllBytes(LocalSavedGames.DataFile(CloudSavesMobile.SlotName)));

        Relaunch();
        PlatformProviders.SavedGames = new LocalSavedGames { FailsSignIn = true };
        Assert.False(SignIn());
        Assert.Null(LoadSlot());
    }

    /// <summary>
    /// The cloud holds 2 hours and the new save 1. Found keeps the longer game, NotFound has
    /// nothing to lose and saves, and Failed refuses whether or not a file exists, since its time
    /// played is unknown.
    /// </summary>
    [Theory]
    [InlineData(FileFetchStatus.Failed, true, false, "old")]
    [InlineData(FileFetchStatus.Failed, false, false, null)]
    [InlineData(FileFetchStatus.NotFound, false, true, "new")]
    [InlineData(FileFetchStatus.Found, true, false, "old")]
    public void The_file_storage_never_overwrites_a_longer_or_unknown_game(
        FileFetchStatus fetch,
        bool existing,
        bool saved,
        string? left
    )
    {
        var storage = new FakeStorageObject(fetch, existing ? "old" : null, cloudTicks: TimeSpan.FromHours(2).Ticks);
        var implementation = new MobileAnalyticsStorageImplementation(storage);
        bool? result = null;

        implementation.SaveData("new"u8.ToArray(), new SaveMetadata(Start, TimeSpan.FromHours(1)), ok => result = ok);

        Assert.Equal(saved, result);
        Assert.Equal(left, storage.Text);
    }

    /// <summary>
    /// The new save has 2 hours. A missing or unreadable value does not protect the file,
    /// 36000000000 ticks are 1 hour and give way, and 108000000000 ticks are 3 hours and stay, even
    /// with a plus sign in front.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("not a number", true)]
    [InlineData(" 36000000000 ", true)]
    [InlineData("+108000000000", false)]
    public void The_file_storages_time_played_is_read_with_care(string? stored, bool overwritten)
    {
        var storage = new FakeStorageObject(FileFetchStatus.Found, "old", stored);
        bool? result = null;

        new MobileAnalyticsStorageImplementation(storage).SaveData(
            "new"u8.ToArray(),
            new SaveMetadata(Start, TimeSpan.FromHours(2)),
            ok => result = ok
        );

        Assert.Equal(overwritten, result);
        Assert.Equal(overwritten ? "new" : "old", storage.Text);
    }

    /// <summary>Answers at once, so that the storage's rules are seen without the local files.</summary>
    private sealed class FakeStorageObject(FileFetchStatus fetch, string? text, string? cloudTicks) : IFileStorageObject
    {
        /// <summary>
        /// Writes the ticks as culture-independent digits, so a numeric case goes through the same
        /// text parsing as the stored strings.
        /// </summary>
        public FakeStorageObject(FileFetchStatus fetch, string? text, long cloudTicks)
            : this(fetch, text, cloudTicks.ToString(System.Globalization.CultureInfo.InvariantCulture)) { }

        /// <summary>
        /// Starts as the file's content and is replaced by Put, so an unchanged text shows that
        /// nothing was uploaded.
        /// </summary>
        public string? Text { get; private set; } = text;

        public void GetMetadata(Action<FileFetchStatus, IReadOnlyDictionary<string, string>?> callback)
        {
            var meta = new Dictionary<string, string>();
            // Null leaves the key out altogether, which differs from a key with an unreadable
            // value.
            if (cloudTicks is not null)
                meta[MobileAnalyticsStorageImplementation.TimePlayedKey] = cloudTicks;
            // Metadata accompanies Found alone; for the other statuses the storage has to decide
            // from the status, with null in its place.
            callback(fetch, fetch == FileFetchStatus.Found ? meta : null);
        }

        public void Put(byte[] data, IReadOnlyDictionary<string, string> customMetadata, Action<bool> callback)
        {
            Text = System.Text.Encoding.UTF8.GetString(data);
            callback(true);
        }

        public void Get(long maxBytes, Action<byte[]?> callback) =>
            callback(Text is null ? null : System.Text.Encoding.UTF8.GetBytes(Text));

        public void Delete(Action<bool> callback) => callback(true);
    }
}
