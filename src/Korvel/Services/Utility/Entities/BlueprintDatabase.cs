using Korvel.Services.ObjectDatabases;
using Korvel.Services.Registry;

namespace Korvel.Services.Utility;

/// <summary>Every light-entity blueprint, each under the number that saved entities name it by.</summary>
[Service(ServiceLoadingMode.Resources, nameof(BlueprintDatabase))]
public sealed class BlueprintDatabase : ObjectDatabase<EntityBlueprint>, IAssetService<BlueprintDatabase>;
