using Korvel.Services.ObjectDatabases;

namespace Korvel.Services.Utility;

/// <summary>A light-entity blueprint, stored as its number in the blueprint database.</summary>
public sealed class Blueprint : ObjectDatabaseReference<BlueprintDatabase, EntityBlueprint>;
