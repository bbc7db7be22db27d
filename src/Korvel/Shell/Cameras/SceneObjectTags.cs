namespace Korvel.Shell.Cameras;

/// <summary>The tags that camera targets may carry.</summary>
public sealed class SceneObjectTags
{
    public string[] _tags = [];

    public string[] GetValues() => _tags;

    public void Order() => Array.Sort(_tags, StringComparer.Ordinal);
}
