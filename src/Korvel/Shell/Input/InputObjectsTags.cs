namespace Korvel.Shell.Input;

/// <summary>The tags that input objects may carry, offered to authors.</summary>
public sealed class InputObjectsTags
{
    public string[] tags = [];

    public string[] GetValues() => tags;

    public void Order() => Array.Sort(tags, StringComparer.Ordinal);
}
