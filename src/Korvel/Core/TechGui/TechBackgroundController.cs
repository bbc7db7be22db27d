namespace Korvel.Core.TechGui;

/// <summary>The plain image behind a tool widget.</summary>
public sealed class TechBackgroundController : BaseTechController
{
    public Image? _image;
}
