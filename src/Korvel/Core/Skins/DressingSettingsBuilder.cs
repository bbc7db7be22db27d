/*
 * Fixes the generic component builder to the dressing settings and adds nothing of its own.
 */
using Korvel.Core.Blueprints;

namespace Korvel.Core.Skins;

public sealed class DressingSettingsBuilder : ComponentBuilder<DressingSettings>;
