using Korvel.Services.Registry;

namespace Korvel.Services.Utility;

/// <summary>The rectangle that bubbles must stay in.</summary>
public interface IBubbleMasterFrame : IService
{
    Rect Rect { get; }
}
