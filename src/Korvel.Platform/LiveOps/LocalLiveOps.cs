/*
 * Plays the part of a live-operations backend on the player's own machine, with JSON files in
 * place of a server. Initialize has to succeed first, since it sets the catalogue and accounts
 * that sign-in checks; a sign-in then sets the current player, on which documents, offers and
 * payments depend. Callbacks are put off to the next frame through Later.NextFrame. From sign-in
 * on, a one-second tick compares the offers due now with those in _announced and tells the
 * listener the difference. Loading or saving the profile picks the segment, which in turn decides
 * whether segment-bound offers run.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;

namespace Korvel.Platform.LiveOps;

/// <summary>
/// The live-operations service, run inside the data folder's "liveops" folder: accounts, each player's documents,
/// bought offers and payments. Its offers, store items, events and segments come from the game's authored
/// <see cref="LiveOpsCatalog"/>. Offers run on the injected clock from the player's first sign-in, and the segment is
/// sent after every load of the profile and whenever a write changes it. <see cref="Fails"/> and
/// <see cref="FailsSignIn"/> switch it to failure.
/// </summary>
public sealed class LocalLiveOps : ILiveOpsService, IWaited
{
    private const float TickSeconds = 1;

    /// <summary>
    /// Loading or saving a document under this name also picks the player's segment; other names
    /// are plain storage.
    /// </summary>
    public const string ProfileDocument = "DefaultProfile";

    /// <summary>
    /// Device and named accounts share one dictionary, so the prefixes "device:" and "name:" keep a
    /// user name that equals a device id from landing on the same key.
    /// </summary>
    private const string DeviceAccountPrefix = "device:";

    private readonly List<LiveOpsError> _errors = [];
    /// <summary>
    /// The offers the listener is taken to know as running, by instance id. Sign-in fills it
    /// silently, the tick adds and removes, and a purchase removes.
    /// </summary>
    private readonly Dictionary<string, LiveOpsOfferInstance> _announced = [];

    // The tick's own lists, and each offer's name for its current cycle.
    private readonly HashSet<string> _runningIds = [];
    /// <summary>
    /// Holds the parts of an offer rather than a built instance, so a tick with nothing new builds
    /// none.
    /// </summary>
    private readonly List<(LiveOpsScheduledOffer Offer, string InstanceId, DateTime EndsAt)> _beginning = [];
    private readonly List<LiveOpsOfferInstance> _ended = [];
    /// <summary>
    /// Keyed by reference, so two catalogue entries stay apart even if they compare equal. An entry
    /// keeps just the latest cycle asked for.
    /// </summary>
    private readonly Dictionary<LiveOpsScheduledOffer, (long Cycle, string Id)> _instanceIds = new(
        ReferenceEqualityComparer.Instance
    );
    /// <summary>
    /// Set together with _accounts once the checks in Initialize have passed; a failed attempt
    /// leaves both as they were.
    /// </summary>
    private LiveOpsCatalog? _catalog;
    private Accounts? _accounts;
    private PlayerState? _player;
    /// <summary>
    /// Name of the last rule that matched the profile. It is null from sign-in until a profile is
    /// loaded or saved, and meanwhile offers bound to a segment do not run.
    /// </summary>
    private string? _segment;
    /// <summary>
    /// The last profile text the rules were tried on, kept so that SendSegment() can try them again
    /// without reading the file.
    /// </summary>
    private string? _profileJson;
    /// <summary>
    /// True while a tick is pending, so that a new sign-in does not start a second chain of ticks.
    /// </summary>
    private bool _ticking;

    /// <summary>
    /// Read by Initialize and LoadPicture when their frame comes, so a change made between the call
    /// and the answer counts.
    /// </summary>
    public bool Fails { get; set; }
    public bool FailsSignIn { get; set; }
    /// <summary>
    /// Gives the time for offers, events, the sign-up and payments; the tick's own pace does not
    /// follow it. An offer instance is handed the delegate set when it is built, so replacing the
    /// clock later does not reach it.
    /// </summary>
    public Func<DateTime> Clock { get; set; } = () => Time.DeviceUtcNow;
    public ILiveOpsListener? Listener { get; set; }
    /// <summary>
    /// Hands out the list itself, which the next Initialize clears and refills; a caller that needs
    /// the errors longer has to copy them.
    /// </summary>
    public IReadOnlyList<LiveOpsError> ActiveErrors => _errors;
    public bool IsInitialized => _catalog is not null;
    public string UserId => _player?.userId ?? "";

    public static string Folder => Path.Combine(Application.DataPath, "liveops");

    private static string AccountsPath => Path.Combine(Folder, "accounts.json");

    /// <summary>
    /// Needs a signed-in player; the document methods check _player before they come here.
    /// </summary>
    private string PlayerFolder => Path.Combine(Folder, _player!.userId);

    /// <summary>
    /// The checks run in order and the first to fail is the one reported. The catalogue has to be
    /// present before its id and key can be compared, and the accounts are read from disk last,
    /// when the rest has passed.
    /// </summary>
    public void Initialize(
        string gameId,
        string publicKey,
        LiveOpsEnvironment environment,
        Action<LiveOpsInitResponse> done
    ) =>
        Later.NextFrame(() =>
        {
            _errors.Clear();
            var catalog = AssetCatalog.LoadResource<LiveOpsCatalog>(LiveOpsCatalog.ResourcePath);
            if (Fails)
                _errors.Add(
                    new LiveOpsError(
                        LiveOpsStage.Storage,
                        LiveOpsErrorCode.StorageUnavailable,
                        "The service is switched off."
                    )
                );
            else if (catalog is null)
                _errors.Add(
                    new LiveOpsError(
                        LiveOpsStage.Storage,
                        LiveOpsErrorCode.NoCatalogue,
                        "The game has no live-ops catalogue."
                    )
                );
            else if (catalog.gameId != gameId)
                _errors.Add(
                    new LiveOpsError(
                        LiveOpsStage.Auth,
                        LiveOpsErrorCode.InvalidGameId,
                        $"No game has the id '{gameId}'."
                    )
                );
            else if (!FixedTimeEquals(catalog.publicKey, publicKey))
                _errors.Add(
                    new LiveOpsError(
                        LiveOpsStage.Auth,
                        LiveOpsErrorCode.InvalidPublicKey,
                        "The public key does not match the game."
                    )
                );
            else if (ReadAccounts() is not { } accounts)
                _errors.Add(
                    new LiveOpsError(
                        LiveOpsStage.Storage,
                        LiveOpsErrorCode.StorageUnavailable,
                        "The accounts cannot be read."
                    )
                );
            else
            {
                _accounts = accounts;
                _catalog = catalog;
            }
            // The chain above adds one error at the most, so the first entry is the whole reason.
            done(
                _errors.Count == 0
                    ? new LiveOpsInitResponse(true, LiveOpsErrorCode.None, "")
                    : new LiveOpsInitResponse(false, _errors[0].Code, _errors[0].Message)
            );
        });

    /// <summary>
    /// The null password means that no salt or hash is stored and no password is compared: the
    /// device id alone finds the account.
    /// </summary>
    public void SignInWithDeviceId(Action<LiveOpsAuthResponse> done) =>
        Later.NextFrame(() => done(SignInAccount(DeviceAccountPrefix + LocalDeviceId.Get(), null)));

    /// <summary>A new name makes an account with that password; the password itself is never stored.</summary>
    public void SignIn(string userName, string password, Action<LiveOpsAuthResponse> done) =>
        Later.NextFrame(() => done(SignInAccount("name:" + userName, password)));

    /// <summary>
    /// Leaves a pending tick alone: it finds no player and ends the chain. If someone signs in
    /// before that, _ticking is still true and the same chain carries on for the new player. The
    /// listener is not told that the running offers end.
    /// </summary>
    public void SignOut()
    {
        _player = null;
        _announced.Clear();
        _segment = null;
        _profileJson = null;
    }

    public void LoadDocument(string name, Action<LiveOpsDocument?> done) =>
        Later.NextFrame(() =>
        {
            // Checked in the deferred frame, so the player signed in by then counts, not the one
            // at the time of the call.
            if (_player is null || !IsDocumentName(name))
            {
                done(null);
                return;
            }
            var document = ReadDocument(name);
            // The caller gets the document before the segment is worked out, so the game holds its
            // profile by the time OnSegmentUpdated arrives.
            done(document);
            if (document is not null && name == ProfileDocument)
                SendSegment(document.Json, always: true);
        });

    public void SaveDocument(string name, string json)
    {
        if (_player is null || !IsDocumentName(name))
            return;
        try
        {
            Directory.CreateDirectory(PlayerFolder);
            // The game saves its profile often: the flush and the rename are left to the background writer, and a
            // read of the document waits for them.
            SafeFile.WriteInBackground(DocumentPath(name), Encoding.UTF8.GetBytes(json));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The live-ops document {name} cannot be written: {error.Message}");
            return;
        }
        // Works from the text in hand, so the segment does not wait for the background write. A
        // caught file error has already returned, leaving the segment unchanged.
        if (name == ProfileDocument)
            SendSegment(json, always: false);
    }

    public void DeleteDocument(string name)
    {
        if (_player is not null && IsDocumentName(name))
            SafeFile.Delete(DocumentPath(name));
    }

    public void SendSegment()
    {
        if (_player is not null && _profileJson is not null)
            SendSegment(_profileJson, always: true);
    }

    /// <summary>
    /// Builds new instances at each read, so match them by InstanceId and not by reference.
    /// </summary>
    public IReadOnlyList<LiveOpsOfferInstance> ActiveOffers => _player is null ? [] : CurrentOffers();

    public IReadOnlyList<LiveOpsEventInfo> ActiveEvents
    {
        get
        {
            if (_catalog is null || _player is null)
                return [];
            // The start is included and the end is not: an event from 10:00 to 11:00 is listed at
            // 10:00 and gone at 11:00. Events have fixed dates, whereas offers count from the
            // player's sign-up.
            var now = Clock();
            return
            [
                .. _catalog
                    .events.Where(e => e.startsAt <= now && now < e.endsAt)
                    .Select(e => new LiveOpsEventInfo(e.id, e.startsAt, e.endsAt)),
            ];
        }
    }

    public IReadOnlyList<LiveOpsStoreItem> StoreItems => _catalog?.storeItems ?? [];

    public IReadOnlyList<LiveOpsPayment> PaymentHistory => _player?.payments ?? [];

    /// <summary>
    /// Offers without a store item or price give null, which OfType drops. Offers come first, so
    /// when an offer and a store item share a product id, the offer's price is kept.
    /// </summary>
    public IReadOnlyList<LiveOpsPrice> InAppPrices =>
        _catalog is null
            ? []
            :
            [
                .. _catalog
                    .offers.Select(o => o.model.StoreItem?.Price)
                    .Concat(_catalog.storeItems.Select(s => s.Price))
                    .OfType<LiveOpsPrice>()
                    .Where(p => p.IsInApp)
                    .DistinctBy(p => p.ProductId),
            ];

    /// <summary>
    /// Takes the model's id, such as "pack", not an instance id such as "pack#2".
    /// </summary>
    public LiveOpsOfferModel? GetModel(string id) => _catalog?.offers.FirstOrDefault(o => o.model.Id == id)?.model;

    public void ReportOfferPurchased(LiveOpsOfferInstance offer, LiveOpsPaymentData? payment)
    {
        // A second report of the same instance does nothing, so a payment is not listed twice. A
        // later cycle has another id and can be bought again.
        if (_player is null || _player.purchasedInstances.Contains(offer.InstanceId))
            return;
        _player.purchasedInstances.Add(offer.InstanceId);
        // Without payment data the instance still counts as bought, but the payment history gets
        // no entry.
        if (payment is not null)
            _player.payments.Add(new LiveOpsPayment(payment.ProductId, offer.Model.Id, LiveOpsItemType.Offer, Clock()));
        WritePlayer();
        // Taken out here so that the next tick does not also report the offer as run out; the true
        // tells the listener it was bought. An instance that was not announced ends without a
        // call.
        if (_announced.Remove(offer.InstanceId))
            Later.NextFrame(() => Listener?.OnOfferDeactivated(offer, true));
    }

    public void ReportStoreItemPurchased(LiveOpsStoreItem item, LiveOpsPaymentData payment)
    {
        if (_player is null)
            return;
        // Unlike an offer, a store item has no instance to use up, so repeated reports add
        // repeated payments.
        _player.payments.Add(new LiveOpsPayment(payment.ProductId, item.Id, LiveOpsItemType.StoreItem, Clock()));
        WritePlayer();
    }

    public void LoadPicture(string key, Action<Sprite?> done) =>
        Later.NextFrame(() => done(Fails ? null : AssetCatalog.LoadResource<Sprite>(key)));

    /// <summary>
    /// Finds or makes the account, then loads its player. The current player is replaced only once
    /// the new record is at hand, so a refused sign-in leaves the earlier one signed in.
    /// </summary>
    private LiveOpsAuthResponse SignInAccount(string account, string? password)
    {
        if (_catalog is null || _accounts is null)
            return new LiveOpsAuthResponse(false, "", "The service is not initialised.");
        if (FailsSignIn)
            return new LiveOpsAuthResponse(false, "", "The sign-in is switched off.");
        if (!_accounts.users.TryGetValue(account, out var user))
        {
            // The generated id, not the account name, becomes the folder name, so what a player
            // types as a name does not end up in a path.
            user = new Account { userId = Rng.NewGuid().ToString("N") };
            if (password is not null)
            {
                // A salt of 16 random bytes, stored as 32 hex digits, gives two accounts with the
                // same password different hashes.
                user.salt = Convert.ToHexString(RandomNumberGenerator.GetBytes(16));
                user.passwordHash = Hash(user.salt, password);
            }
            _accounts.users[account] = user;
            if (!Write(AccountsPath, _accounts))
                return new LiveOpsAuthResponse(false, "", "The account cannot be stored.");
        }
        else if (password is not null && !FixedTimeEquals(user.passwordHash, Hash(user.salt, password)))
            return new LiveOpsAuthResponse(false, "", "The password is wrong.");

        if (ReadPlayer(user.userId) is not { } player)
            return new LiveOpsAuthResponse(false, "", "The player's record cannot be read.");
        _player = player;
        _announced.Clear();
        _segment = null;
        // Recorded without OnOfferActivated: the listener can read these from ActiveOffers once
        // OnDataInitialized arrives. With _segment null, segment-bound offers are missing here,
        // and the tick announces them as begun after a profile has matched.
        foreach (var offer in CurrentOffers())
            _announced[offer.InstanceId] = offer;
        Later.NextFrame(() => Listener?.OnDataInitialized());
        StartTicking();
        return new LiveOpsAuthResponse(true, user.userId, "");
    }

    /// <summary>Once a second on the real clock, tells the offers that started and those that ran out.</summary>
    private void StartTicking()
    {
        if (_ticking || _player is null)
            return;
        _ticking = true;
        Wait.Seconds(TickSeconds, this, null, unscaled: true);
    }

    /// <summary>A tick a second while someone is signed in: a call back rather than a task, as it runs all game long.</summary>
    void IWaited.Waited(object? state)
    {
        if (_player is not null)
            Announce();
        // Asked again because a listener called from Announce may have signed the player out.
        if (_player is null)
            _ticking = false;
        else
            Wait.Seconds(TickSeconds, this, null, unscaled: true);
    }

    /// <summary>Tells the listener of the offers that ended since the last tick, then of those that began.</summary>
    private void Announce()
    {
        // Read once a second while the game runs: the lists and the instance names are kept from tick to tick.
        _runningIds.Clear();
        _beginning.Clear();
        _ended.Clear();
        if (_catalog is not null && _player is not null)
        {
            var now = Clock();
            foreach (var scheduled in _catalog.offers)
            {
                // Null stands for an offer that is not due, has run out, is bought, or belongs to
                // another segment.
                if (Running(scheduled, now) is not var (instanceId, endsAt))
                    continue;
                _runningIds.Add(instanceId);
                if (!_announced.ContainsKey(instanceId))
                    _beginning.Add((scheduled, instanceId, endsAt));
            }
        }
        // Collected first and told afterwards, because the removals and the listener's own calls
        // can change _announced. When a repeating offer passes straight from cycle 2 to 3, "id#2"
        // is ended before "id#3" begins.
        foreach (var (id, offer) in _announced)
        {
            if (!_runningIds.Contains(id))
                _ended.Add(offer);
        }
        foreach (var offer in _ended)
        {
            _announced.Remove(offer.InstanceId);
            Listener?.OnOfferDeactivated(offer, false);
        }
        foreach (var (scheduled, instanceId, endsAt) in _beginning)
        {
            var offer = Instance(scheduled, instanceId, endsAt);
            // Two catalogue entries with the same model id give the same instance id; TryAdd lets
            // the first through and keeps the second from being told.
            if (_announced.TryAdd(instanceId, offer))
                Listener?.OnOfferActivated(offer);
        }
    }

    /// <summary>The instances running now: cycle k of an offer is "id#k", from its start for as long as it lasts.</summary>
    private List<LiveOpsOfferInstance> CurrentOffers()
    {
        var offers = new List<LiveOpsOfferInstance>();
        if (_catalog is null || _player is null)
            return offers;
        var now = Clock();
        foreach (var scheduled in _catalog.offers)
        {
            if (Running(scheduled, now) is var (instanceId, endsAt))
                offers.Add(Instance(scheduled, instanceId, endsAt));
        }
        return offers;
    }

    /// <summary>
    /// An offer without a price gets an empty product id.
    /// </summary>
    private LiveOpsOfferInstance Instance(LiveOpsScheduledOffer scheduled, string instanceId, DateTime endsAt) =>
        new(instanceId, scheduled.model.StoreItem?.Price?.ProductId ?? "", scheduled.model, endsAt, Clock);

    /// <summary>The name and end of the offer's cycle that runs now, if one does and the player has not bought it.</summary>
    private (string InstanceId, DateTime EndsAt)? Running(LiveOpsScheduledOffer scheduled, DateTime now)
    {
        var player = _player!;
        var sinceSignUp = (now - player.signedUpAt).TotalMinutes;
        // An offer without a segment is open to everyone; otherwise the names must match exactly.
        if (scheduled.segment is { } segment && segment != _segment)
            return null;
        var start = scheduled.startsAfterMinutes;
        // The early return also protects the cast below, which rounds toward zero: half a cycle
        // before the start would come out as cycle 0 and the offer would run early.
        if (sinceSignUp < start || scheduled.lastsMinutes <= 0)
            return null;
        // With a start at 60, a repeat of 1440 and a length of 120, minute 1530 gives 1470 / 1440,
        // so cycle 1, running from 1500 to 1620. Minute 1700 is still cycle 1 but past its end, so
        // nothing runs until 2940. An offer that does not repeat stays at cycle 0.
        var cycle =
            scheduled.repeatsEveryMinutes > 0 ? (long)((sinceSignUp - start) / scheduled.repeatsEveryMinutes) : 0;
        var cycleStart = start + cycle * scheduled.repeatsEveryMinutes;
        var endsAt = player.signedUpAt.AddMinutes(cycleStart + scheduled.lastsMinutes);
        if (endsAt <= now)
            return null;
        var instanceId = InstanceId(scheduled, cycle);
        return player.purchasedInstances.Contains(instanceId) ? null : (instanceId, endsAt);
    }

    private string InstanceId(LiveOpsScheduledOffer scheduled, long cycle)
    {
        if (_instanceIds.TryGetValue(scheduled, out var known) && known.Cycle == cycle)
            return known.Id;
        // This text is stored in the player's purchasedInstances, so changing its form or a
        // model's id would offer bought cycles again.
        var id = $"{scheduled.model.Id}#{cycle}";
        _instanceIds[scheduled] = (cycle, id);
        return id;
    }

    private void SendSegment(string profileJson, bool always)
    {
        if (_catalog is null)
            return;
        _profileJson = profileJson;
        JsonNode? profile;
        try
        {
            profile = JsonNode.Parse(profileJson);
        }
        catch (JsonException)
        {
            // A null profile fails every test, but a rule without conditions still matches.
            profile = null;
        }
        // The first matching rule in catalogue order wins, so narrow rules have to stand before
        // broad ones, and one without conditions serves as the fallback at the end.
        var segment = _catalog.segments.FirstOrDefault(rule => rule.conditions.All(test => Holds(profile, test)))?.name;
        // When no rule matches, the earlier segment stays in force and nothing is sent.
        if (segment is null || (!always && segment == _segment))
            return;
        // Set before the listener hears of it, so ActiveOffers already follows the new segment by
        // then.
        _segment = segment;
        Later.NextFrame(() => Listener?.OnSegmentUpdated(new LiveOpsSegmentOption(segment)));
    }

    /// <summary>
    /// Follows the dotted path through nested objects, then tests the value found. For
    /// {"player":{"level":12}}, the path "player.level" with atLeast 10 and atMost 20 holds.
    /// </summary>
    private static bool Holds(JsonNode? profile, LiveOpsProfileTest test)
    {
        var node = profile;
        foreach (var step in test.path.Split('.'))
            node = node is JsonObject o ? o[step] : null;
        // A missing step, a JSON null, an object or an array fails the test, whatever it asks for.
        if (node is not JsonValue value)
            return false;
        // An expected text takes precedence over the bounds. The value is compared as JSON text
        // without its quotes, so "Gold" matches "gold", true matches "True" and 5 matches "5".
        if (test.equals is { } expected)
            return value.ToJsonString().Trim('"').Equals(expected, StringComparison.OrdinalIgnoreCase);
        if (!value.TryGetValue<double>(out var number))
            return false;
        // Both bounds are inclusive and a missing one does not limit; with neither, being a number
        // is enough.
        return (test.atLeast is not { } min || number >= min) && (test.atMost is not { } max || number <= max);
    }

    /// <summary>Only plain names: a document name never reaches outside the player's folder.</summary>
    private static bool IsDocumentName(string name) =>
        name.Length > 0 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-');

    private string DocumentPath(string name) => Path.Combine(PlayerFolder, name + ".json");

    private LiveOpsDocument? ReadDocument(string name)
    {
        try
        {
            var path = DocumentPath(name);
            // A document not yet saved reads as an empty object, which keeps null for one that
            // cannot be read.
            if (!SafeFile.Exists(path))
                return new LiveOpsDocument(name, "{}");
            var json = Encoding.UTF8.GetString(SafeFile.Read(path));
            // Parsed just to check it: malformed text throws here and is answered with null.
            JsonNode.Parse(json);
            return new LiveOpsDocument(name, json);
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            Log.Warning($"The live-ops document {name} cannot be read: {error.Message}");
            return null;
        }
    }

    private PlayerState? ReadPlayer(string userId)
    {
        var path = Path.Combine(Folder, userId, "player.json");
        var player = Read<PlayerState>(path);
        // A new record is made only when there is no file. A damaged one gives null and fails the
        // sign-in, so it is not overwritten by an empty record.
        if (player is null && !SafeFile.Exists(path))
        {
            player = new PlayerState { userId = userId, signedUpAt = Clock() };
            // WritePlayer stores whatever _player holds, so it has to be set first.
            _player = player;
            WritePlayer();
        }
        return player;
    }

    private void WritePlayer() => Write(Path.Combine(Folder, _player!.userId, "player.json"), _player);

    /// <summary>
    /// No file means no accounts yet. An unreadable one gives null, which stops Initialize before a
    /// later sign-up could replace the file with a nearly empty one.
    /// </summary>
    private static Accounts? ReadAccounts() =>
        SafeFile.Exists(AccountsPath) ? Read<Accounts>(AccountsPath) : new Accounts();

    /// <summary>
    /// Null stands for both a missing and a damaged file; callers that must tell them apart ask
    /// SafeFile.Exists.
    /// </summary>
    private static T? Read<T>(string path)
        where T : class
    {
        try
        {
            return SafeFile.Exists(path) ? JsonSerializer.Deserialize<T>(SafeFile.Read(path), Json) : null;
        }
        catch (Exception error) when (error is JsonException || SafeFile.IsFileError(error))
        {
            Log.Warning($"The live-ops file {Path.GetFileName(path)} is damaged: {error.Message}");
            return null;
        }
    }

    private static bool Write<T>(string path, T value)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SafeFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(value, Json));
            return true;
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The live-ops file {Path.GetFileName(path)} cannot be written: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// The salt goes in as its hex text, ahead of the password. Changing the order or encoding
    /// would make stored hashes stop matching, locking out existing named accounts.
    /// </summary>
    private static string Hash(string salt, string password) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(salt + password)));

    /// <summary>
    /// The time taken does not show where two texts first differ; texts of unequal length give
    /// false at once.
    /// </summary>
    private static bool FixedTimeEquals(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));

    /// <summary>
    /// The stored classes keep their data in public fields, which the serializer skips by default;
    /// without this option their contents would be lost.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Works out, on any thread, how the service's own files are read and written, which the first sign-in would
    /// otherwise do while the game waits.
    /// </summary>
    public static void PrepareFiles()
    {
        // Options keep what they work out only once they are fixed, which the first read or write would do.
        Json.MakeReadOnly(populateMissingResolver: true);
        // The results are dropped because the options keep them. Another type stored as a whole
        // file would need its own line here to be prepared too.
        Json.GetTypeInfo(typeof(Accounts));
        Json.GetTypeInfo(typeof(PlayerState));
    }

    private sealed class Accounts
    {
        public Dictionary<string, Account> users = [];
    }

    private sealed class Account
    {
        public string userId = "";
        public string salt = "";
        public string passwordHash = "";
    }

    private sealed class PlayerState
    {
        public string userId = "";
        /// <summary>
        /// The zero point for offer times, set once when the record is made.
        /// </summary>
        public DateTime signedUpAt;
        public HashSet<string> purchasedInstances = [];
        public List<LiveOpsPayment> payments = [];
    }
}
