/*
 * Closes the generic ComponentBuilder over one framework component type per class. With empty
 * bodies, the builders take their behaviour from that base, so a change there reaches them all,
 * while a step for one component belongs in its own builder.
 */
using Korvel.Core.Blueprints;

namespace Korvel.Core.Entities;

// The framework components' builders: each holds one configured component and adds nothing.

public sealed class TypeComponentBuilder : ComponentBuilder<TypeComponent>;

public sealed class NameComponentBuilder : ComponentBuilder<NameComponent>;

public sealed class InitializedComponentBuilder : ComponentBuilder<InitializedComponent>;

public sealed class DescriptionComponentBuilder : ComponentBuilder<DescriptionComponent>;

public sealed class PictureComponentBuilder : ComponentBuilder<PictureComponent>;

public sealed class TemplateComponentBuilder : ComponentBuilder<TemplateComponent>;

public sealed class AddressableAssetComponentBuilder : ComponentBuilder<AddressableAssetComponent>;

public sealed class SceneObjectSourceComponentBuilder : ComponentBuilder<SceneObjectSourceComponent>;
