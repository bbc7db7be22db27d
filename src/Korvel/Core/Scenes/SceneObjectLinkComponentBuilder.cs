using Korvel.Core.Blueprints;

namespace Korvel.Core.Scenes;

/// <summary>Puts a link to an authored scene object into a blueprint.</summary>
public sealed class SceneObjectLinkComponentBuilder : ComponentBuilder<SceneObjectLinkComponent>;
