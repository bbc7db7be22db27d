using Korvel.Core.Singletons;

namespace Korvel.Core.TechGui;

/// <summary>The root of the developer tools' overlay, under which their windows hang.</summary>
public sealed class TechUi : SingletonBehaviour<TechUi>;
