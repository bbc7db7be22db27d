using System.Text.Json;
using System.Text.Json.Nodes;

namespace Korvel.Engine.Storage;

/// <summary>Small values by key that outlive the run. A change is written at the end of its frame.</summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static JsonObject _values = [];
    private static bool _hasChanges;

    private static string FilePath => Path.Combine(Application.DataPath, FileName);

    public static bool Has(string key) => _values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static void SetInt(string key, int value) => Set(key, value);

    /// <summary>JSON has no infinities, so a value that is not finite is stored as 0.</summary>
    public static void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Set(key, value);

    public static void Delete(string key) => _hasChanges |= _values.Remove(key);

    public static void DeleteAll()
    {
        _values.Clear();
        _hasChanges = true;
    }

    internal static void Save()
    {
        if (!_hasChanges)
            return;

        _hasChanges = false;
        try
        {
            SafeFile.WriteInBackground(FilePath, System.Text.Encoding.UTF8.GetBytes(_values.ToString()));
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            // A full disk or a locked folder; the next change tries again, and the saves tell the player.
            Log.Warning($"The settings could not be written: {error.Message}");
        }
    }

    private static T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue stored && stored.TryGetValue(out T? value) ? value : fallback;

    private static void Set(string key, JsonNode value)
    {
        _hasChanges |= !JsonNode.DeepEquals(_values[key], value);
        _values[key] = value;
    }

    [OnLaunch(Order = OnLaunchAttribute.Foundations)]
    private static void Load()
    {
        (_values, _hasChanges) = ([], false);
        EngineLoop.Add(FramePhase.Destruction, Save);
        SafeFile.WaitForWrites();
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            return;
        try
        {
            _values = ReadWhole(File.ReadAllBytes(FilePath));
        }
        catch (Exception error)
            when (error is JsonException or InvalidOperationException or ArgumentException
                || SafeFile.IsFileError(error)
            )
        {
            Log.Warning($"The settings file is damaged, so the defaults apply: {error.Message}");
            SetAside();
        }
    }

    /// <summary>
    /// Decodes every name and text now, so that damage anywhere in the file fails the load here rather than a read
    /// later on.
    /// </summary>
    private static JsonObject ReadWhole(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowDuplicateProperties = false });
        return document.RootElement.ValueKind == JsonValueKind.Object
            ? (JsonObject)Copy(document.RootElement)!
            : throw new JsonException("It holds no object.");
    }

    private static JsonNode? Copy(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => new JsonObject(
                element.EnumerateObject().Select(property => KeyValuePair.Create(property.Name, Copy(property.Value)))
            ),
            JsonValueKind.Array => new JsonArray([.. element.EnumerateArray().Select(Copy)]),
            JsonValueKind.String => JsonValue.Create(element.GetString()),
            JsonValueKind.Null => null,
            _ => JsonValue.Create(element.Clone()),
        };

    /// <summary>Keeps a file that cannot be read beside, under another name, so that the next save starts clean.</summary>
    private static void SetAside()
    {
        var aside = FilePath + ".damaged";
        try
        {
            if (File.Exists(aside))
                File.Delete(aside);
            else if (Directory.Exists(aside))
                Directory.Delete(aside, recursive: true);
            if (Directory.Exists(FilePath))
                Directory.Move(FilePath, aside);
            else
                File.Move(FilePath, aside);
            Log.Warning($"The damaged settings file is kept as {aside}.");
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Log.Warning($"The damaged settings file could not be set aside: {error.Message}");
        }
    }
}
