/*
 * Holds one key and its pattern for LocalizationSourceConfig.Prepare, which reads both fields into
 * its lookup table.
 */
namespace Korvel.Services.Localizations;

public sealed class PatternEntry
{
    public string key = "";
    public Pattern pattern = new();

    public PatternEntry() { }

    public PatternEntry(string key, Pattern pattern) => (this.key, this.pattern) = (key, pattern);

    public string Key => key;
    public Pattern Value => pattern;
}
