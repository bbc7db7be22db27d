namespace Korvel.Services.Localizations;

/// <summary>The list of all keys, for authoring tools.</summary>
public sealed class LocalizationKeys : AuthoredAsset
{
    public string[] keys = [];

    public void Order() => Array.Sort(keys, StringComparer.CurrentCulture);
}
