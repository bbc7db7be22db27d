namespace Korvel.Core.Records;

/// <summary>An authored asset of a test scene, with a value of each kind that patches change.</summary>
public sealed class TestPatchableAsset : AuthoredAsset
{
    public int intValue;
    public string stringValue = "";
}
