namespace Korvel.Core.TechGui;

/// <summary>Measures the tool windows are laid out by.</summary>
public sealed class TechMainSettings
{
    /// <summary>The height of one line of text that can still be read, in UI units.</summary>
    public float VerticalSizeOfOneReadableLine = 36;
}
