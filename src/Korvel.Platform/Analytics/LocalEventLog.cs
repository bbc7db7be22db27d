using System.Globalization;
using System.Text.Json;

namespace Korvel.Platform.Analytics;

/// <summary>
/// A JSON-lines file in the data folder that stands in for one analytics service. It is bounded: when it reaches its
/// size the older half of the history moves to a ".old" file, which the next turn replaces. A log that cannot be written
/// warns once and drops its lines from then on, so that analytics never stop the game.
/// </summary>
public sealed class LocalEventLog(string name, long maxBytes = LocalEventLog.DefaultMaxBytes)
{
    public const long DefaultMaxBytes = 256 * 1024;

    private bool _broken;

    public string FilePath => Path.Combine(Application.DataPath, "analytics", name + ".jsonl");

    public string OldFilePath => Path.ChangeExtension(FilePath, ".old.jsonl");

    /// <summary>Appends one line: the call's name, the device time and the given fields in their order.</summary>
    public void Write(string call, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        if (_broken)
            return;
        try
        {
            var line = Line(call, fields);
            var path = FilePath;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length + line.Length > maxBytes)
                File.Move(path, OldFilePath, overwrite: true);
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            file.Write(line);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            _broken = true;
            Log.Warning($"The local {name} log cannot be written, so its events are dropped: {error.Message}");
        }
    }

    public void Write(string call, params (string Key, object? Value)[] fields) =>
        Write(call, fields.Select(field => new KeyValuePair<string, object?>(field.Key, field.Value)));

    private static byte[] Line(string call, IEnumerable<KeyValuePair<string, object?>> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("call", call);
            json.WriteString("at", Time.DeviceUtcNow);
            foreach (var (key, value) in fields)
            {
                json.WritePropertyName(key);
                switch (value)
                {
                    case null:
                        json.WriteNullValue();
                        break;
                    case bool flag:
                        json.WriteBooleanValue(flag);
                        break;
                    case int or long:
                        json.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                        break;
                    case float or double:
                        var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                        if (double.IsFinite(number))
                            json.WriteNumberValue(number);
                        else
                            json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
                        break;
                    default:
                        json.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture));
                        break;
                }
            }
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }
}
