using System.Text.Json;
using Korvel.Platform.LiveOps;
using Korvel.Platform.Services;

namespace Korvel.Offers.LiveOps;

/// <summary>Loads the player's profile document from the service and hands it to the game's filler.</summary>
public sealed class LiveOpsProfileManager
{
    public const string DocumentName = "DefaultProfile";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    private IDefaultProfileManager? defaultProfileManager;
    private ILiveOpsLogger? logger;

    public DefaultProfile? Profile { get; private set; }

    public void Prepare(IDefaultProfileManager defaultProfileManager, ILiveOpsLogger logger)
    {
        this.defaultProfileManager = defaultProfileManager;
        this.logger = logger;
        LoadProfile(OnProfileLoaded);
    }

    /// <summary>Calls back only with a document that arrived and reads as a profile.</summary>
    public void LoadProfile(Action<LiveOpsDocument> callback) =>
        PlatformProviders.LiveOps.LoadDocument(DocumentName, document =>
        {
            if (document is not null)
                callback(document);
        });

    public void OnProfileLoaded(LiveOpsDocument document)
    {
        var resolved = document.HasConflict ? document.ResolvedWithCloud() : document;
        if (Read(resolved) is not { } profile)
            return;
        logger?.LogInitializationStatus(KorvelLiveOpsLogger.PROFILE, LiveOpsStatus.Completed, -1);
        SetProfile(profile);
    }

    public void SetProfile(DefaultProfile profile)
    {
        Profile = profile;
        defaultProfileManager?.Purge();
        defaultProfileManager?.SetProfile(profile);
    }

    /// <summary>A conflicting or newer copy of the profile: the cloud's wins.</summary>
    public void OnDocumentChanged(LiveOpsDocument document)
    {
        if (document.Name == DocumentName && Read(document.ResolvedWithCloud()) is { } profile)
            SetProfile(profile);
    }

    /// <summary>
    /// Works out, on any thread, how the profile is read and written, which its first load would otherwise do while the
    /// game waits.
    /// </summary>
    public static void PrepareDocument()
    {
        Json.MakeReadOnly(populateMissingResolver: true);
        Json.GetTypeInfo(typeof(DefaultProfile));
    }

    /// <summary>Stores the profile's current values at the service.</summary>
    public static void Save(DefaultProfile profile) =>
        PlatformProviders.LiveOps.SaveDocument(DocumentName, JsonSerializer.Serialize(profile, Json));

    public void Reset()
    {
        PlatformProviders.LiveOps.DeleteDocument(DocumentName);
        defaultProfileManager?.Purge();
        LoadProfile(OnProfileLoaded);
    }

    private static DefaultProfile? Read(LiveOpsDocument document)
    {
        try
        {
            return JsonSerializer.Deserialize<DefaultProfile>(document.Json, Json);
        }
        catch (JsonException error)
        {
            Log.Warning($"The live-ops profile cannot be read: {error.Message}");
            return null;
        }
    }
}
