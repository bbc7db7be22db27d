namespace Korvel.Quests.Tutorials;

/// <summary>The tags that tutorial highlights may carry, the one list that scenarios and screens name them from.</summary>
public sealed class TutorialObjectsTags : AuthoredAsset
{
    public string[] tags = [];

    public void Order() => Array.Sort(tags, StringComparer.Ordinal);

    public string[] GetValues() => tags;
}
