using Korvel.Core.Singletons;

namespace Korvel.Shell.Effects;

/// <summary>The scene-wide holder of world effects; effects that are not parented to their target live under it.</summary>
public sealed class EffectsManager : SingletonBehaviour<EffectsManager>;
