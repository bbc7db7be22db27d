using Korvel.Services.ObjectDatabases;
using Korvel.Services.Registry;

namespace Korvel.Services.Localizations;

/// <summary>Every language's texts, each under the number that settings refer to it by.</summary>
[Service(ServiceLoadingMode.Resources, nameof(LocalizationSourcesDatabase))]
public sealed class LocalizationSourcesDatabase
    : ObjectDatabase<LocalizationSourceConfig>,
        IAssetService<LocalizationSourcesDatabase>;
