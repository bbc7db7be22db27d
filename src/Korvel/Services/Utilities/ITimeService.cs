using Korvel.Services.Registry;

namespace Korvel.Services.Utilities;

/// <summary>The clock that date timers read; whoever runs them registers one.</summary>
public interface ITimeService : IService
{
    DateTime Now { get; }
}
