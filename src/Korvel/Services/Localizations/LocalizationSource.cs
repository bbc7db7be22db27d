using Korvel.Services.ObjectDatabases;

namespace Korvel.Services.Localizations;

/// <summary>A language's texts, by their number in the registered database.</summary>
public sealed class LocalizationSource : ObjectDatabaseReference<LocalizationSourcesDatabase, LocalizationSourceConfig>;
