using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Messaging;
using Korvel.Core.References;
using Korvel.Core.Scenes;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Assets;
using Korvel.Services.Timers;
using Korvel.Services.Versions;
using Korvel.Shell.States;

namespace Korvel.Core.Entities;

/// <summary>
/// A game object: an id unique within its dimension and a sorted store of its own components. Read-only components are
/// read from its blueprint instead, so an alias is looked up in one place only, chosen by whether it is read-only.
/// </summary>
[TypeAlias(TypeAlias.Entity)]
public sealed class Entity : IEntityCreator, ICloneable, IBinarySerializable
{
    private CancellationTokenSource? _destroyCanelationSource;
    private int guid;
    private DimensionName dimensionName;

    /// <summary>Registers the entity as the one of its type in its registry. Only a loaded record sets it.</summary>
    private bool isUnique;

    private ComponentsStructure componentStructure;
    private EntityBuilder? blueprint;

    public Entity()
        : this(ComponentsStructure.DefaultCapacity) { }

    public Entity(int componentsCapacity) => componentStructure = new ComponentsStructure(componentsCapacity);

    public int Guid => guid;

    public DimensionName DimensionName => dimensionName;

    public bool IsUnique => isUnique;

    public ComponentsStructure Components => componentStructure;

    /// <summary>The id with the dimension in the hundred millions, wrapping as a signed 32-bit number.</summary>
    public int GlobalId => unchecked(guid + ((int)dimensionName & 0xFF) * 100000000);

    public TypeAlias TypeAlias => TypeAlias.Entity;

    /// <summary>The alias of the entity's own type component; <see cref="TypeAlias.None"/> without one.</summary>
    public TypeAlias Type => GetTypeComponent()?.Alias ?? TypeAlias.None;

    public int BlueprintId => GetBlueprintComponent()?.blueprintHash ?? 0;

    /// <summary>Found by its asset id on first use and kept; none without a blueprint component.</summary>
    public EntityBuilder? Blueprint
    {
        get
        {
            if (blueprint is not null)
                return blueprint;
            if (GetBlueprintComponent() is not { } component)
                return null;
            return blueprint = AssetSystem.GetObject<EntityBuilder>(component.blueprintHash);
        }
    }

    public bool IsLocked => GetLockComponent()?.IsLocked ?? false;

    public EntityId EntityId() => new(guid, dimensionName);

    public void SetDimension(DimensionName name) => dimensionName = name;

    public void SetGuid(int id) => guid = id;

    /// <summary>A copy with the same id, dimension and flag and copies of every instance component.</summary>
    public Entity ExactClone() => BinarySerializerRuntime.CreateBinaryClone(this);

    public Entity Clone() => ExactClone();

    object ICloneable.Clone() => ExactClone();

    public Entity CreateEntity() => ExactClone();

    public void ForEachComponent(Action<Component> action) => componentStructure.ForEach(action);

    public CancellationToken GetCancelationTokenOnDestroy() => (_destroyCanelationSource ??= new()).Token;

    public void OnDestroy() => _destroyCanelationSource?.Cancel();

    public Component? GetInstanceComponent(TypeAlias alias) => componentStructure.Get(alias);

    public bool HasInstanceComponent(TypeAlias alias) => componentStructure.HasElement(alias);

    public Component? GetStaticComponent(TypeAlias alias) => Blueprint?.GetComponent(alias);

    public Component GetRequiredStaticComponent(TypeAlias alias) =>
        GetStaticComponent(alias) ?? throw new KeyNotFoundException($"Not found required component '{alias}'");

    public Component? GetComponent(TypeAlias alias) =>
        Component.IsReadOnly(alias) ? GetStaticComponent(alias) : GetInstanceComponent(alias);

    public bool HasComponent(TypeAlias alias) => GetComponent(alias) is not null;

    /// <summary>A new component of the class registered for the alias; an alias already present is an error.</summary>
    public Component AddInstanceComponent(TypeAlias alias)
    {
        var created = TypeUtilities.GetTypeAliasInstance(alias)
            ?? throw new InvalidOperationException($"No component class has the alias {alias}.");
        return componentStructure.Add(alias, (Component)created);
    }

    public Component AddInstanceComponent(TypeAlias alias, Component component) =>
        componentStructure.Add(alias, component);

    public Component GetOrAddComponent(TypeAlias alias) => GetInstanceComponent(alias) ?? AddInstanceComponent(alias);

    public Component AddOrReplace(Component component) =>
        componentStructure.AddOrReplace(component.TypeAlias, component);

    public void AddOrReplaceCopy(TypeAlias alias, Entity? source)
    {
        if (source?.GetInstanceComponent(alias) is { } component)
            componentStructure.AddOrReplace(alias, component.Copy());
    }

    public T? GetInstanceComponent<T>()
        where T : Component => componentStructure.Get(AliasOf<T>.Strict) as T;

    public T? GetInstanceComponent<T>(TypeAlias alias)
        where T : Component => componentStructure.Get(alias) as T;

    public T GetRequiredInstanceComponent<T>()
        where T : Component =>
        GetInstanceComponent<T>()
        ?? throw new KeyNotFoundException("Not found required component '" + typeof(T).Name + "'");

    public T? GetStaticComponent<T>()
        where T : Component => Blueprint?.GetComponent<T>();

    public T GetRequiredStaticComponent<T>()
        where T : Component =>
        GetStaticComponent<T>()
        ?? throw new KeyNotFoundException($"Not found required component '{typeof(T).FullName}'");

    public T? GetComponent<T>()
        where T : Component => Component.IsReadOnly<T>() ? GetStaticComponent<T>() : GetInstanceComponent<T>();

    public T GetOrAddComponent<T>()
        where T : Component, new()
    {
        if (GetInstanceComponent<T>() is { } existing)
            return existing;
        var component = new T();
        componentStructure.Add(component.TypeAlias, component);
        return component;
    }

    public T GetOrAddComponent<T>(TypeAlias alias)
        where T : Component, new()
    {
        if (componentStructure.Get(alias) is { } existing)
            return (T)existing;
        return (T)componentStructure.Add(alias, new T());
    }

    public T AddInstanceComponent<T>(TypeAlias alias)
        where T : Component, new() => (T)componentStructure.Add(alias, new T());

    internal T AddInstanceComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        return (T)componentStructure.Add(component.TypeAlias, component);
    }

    public T AddOrReplace<T>()
        where T : Component, new()
    {
        var component = new T();
        return (T)componentStructure.AddOrReplace(component.TypeAlias, component);
    }

    public T GetOrCopyFrom<T>(TypeAlias alias, Entity source)
        where T : Component
    {
        if (componentStructure.Get(alias) is { } existing)
            return (T)existing;
        if (source.GetInstanceComponent(alias) is not { } original)
            throw new InvalidOperationException(
                $"{typeof(T).Name} – нет такого компонента для копирования на {this} с {source}"
            );
        return (T)componentStructure.Add(alias, original.Copy());
    }

    public TypeComponent? GetTypeComponent() => componentStructure.Get(TypeAlias.TypeComponent) as TypeComponent;

    public TypeComponent GetOrAddTypeComponent() => GetOrInsert<TypeComponent>(TypeAlias.TypeComponent);

    public BlueprintComponent? GetBlueprintComponent() =>
        componentStructure.Get(TypeAlias.BlueprintComponent) as BlueprintComponent;

    public BlueprintComponent GetOrAddBlueprintComponent() =>
        GetOrInsert<BlueprintComponent>(TypeAlias.BlueprintComponent);

    public InitializedComponent? GetInitializedComponent() =>
        componentStructure.Get(TypeAlias.InitializedComponent) as InitializedComponent;

    public InitializedComponent GetOrAddInitializedComponent() =>
        GetOrInsert<InitializedComponent>(TypeAlias.InitializedComponent);

    public LockComponent? GetLockComponent() => componentStructure.Get(TypeAlias.LockComponent) as LockComponent;

    public LockComponent GetOrAddLockComponent() => GetOrInsert<LockComponent>(TypeAlias.LockComponent);

    public DateTimeComponent? GetDateTimeComponent() =>
        componentStructure.Get(TypeAlias.DateTimeComponent) as DateTimeComponent;

    public DateTimeComponent GetOrAddDateTimeComponent() => GetOrInsert<DateTimeComponent>(TypeAlias.DateTimeComponent);

    public VersionComponent? GetVersionComponent() =>
        componentStructure.Get(TypeAlias.VersionComponent) as VersionComponent;

    public TimeSpanComponent? GetTimeSpanComponent() =>
        componentStructure.Get(TypeAlias.TimeSpanComponent) as TimeSpanComponent;

    public EntitiesComponent? GetEntitiesComponent() => GetComponent(TypeAlias.EntitiesComponent) as EntitiesComponent;

    public InterruptionComponent? GetInterruptionComponent() =>
        componentStructure.Get(TypeAlias.InterruptionComponent) as InterruptionComponent;

    public NameComponent? GetNameComponent() => GetStaticComponent(TypeAlias.NameComponent) as NameComponent;

    public DescriptionComponent? GetDescriptionComponent() =>
        GetStaticComponent(TypeAlias.DescriptionComponent) as DescriptionComponent;

    public TemplateComponent? GetTemplateComponent() =>
        GetStaticComponent(TypeAlias.TemplateComponent) as TemplateComponent;

    public SceneObjectSourceComponent? GetSceneObjectSourceComponent() =>
        GetStaticComponent(TypeAlias.SceneObjectSourceComponent) as SceneObjectSourceComponent;

    public AddressableAssetComponent? GetAddressableAssetComponent() =>
        GetStaticComponent(TypeAlias.AddressableAssetComponent) as AddressableAssetComponent;

    public PictureComponent? GetPictureComponent() => GetComponent(TypeAlias.PictureComponent) as PictureComponent;

    public ReferencesComponent? GetReferencesComponent() =>
        componentStructure.Get(TypeAlias.ReferencesComponent) as ReferencesComponent;

    public ReferencesComponent GetOrAddReferencesComponent() =>
        GetOrInsert<ReferencesComponent>(TypeAlias.ReferencesComponent);

    public MultiReferencesComponent? GetMultiReferencesComponent() =>
        componentStructure.Get(TypeAlias.MultiReferencesComponent) as MultiReferencesComponent;

    public MultiReferencesComponent GetOrAddMultiReferencesComponent() =>
        GetOrInsert<MultiReferencesComponent>(TypeAlias.MultiReferencesComponent);

    public ObjectReferences? GetObjectReferences() =>
        componentStructure.Get(TypeAlias.ObjectReferences) as ObjectReferences;

    public ObjectReferences GetOrAddObjectReferences() => GetOrInsert<ObjectReferences>(TypeAlias.ObjectReferences);

    public SceneObjectLinkComponent? GetSceneObjectLinkComponent() =>
        GetComponent(TypeAlias.SceneObjectLinkComponent) as SceneObjectLinkComponent;

    /// <summary>
    /// Tears down the entity's main controller, or, without one, its other controllers, and then removes the entity.
    /// </summary>
    public void Disable()
    {
        if (EntityBindingsUtility.ExistingMainController(this) is { } main)
        {
            main.Disable();
            return;
        }

        this.PublishPreDestroy();
        EntityDisableUtility.DisableControllersExceptMain(this);
        EntityDisableUtility.DestroyEntity(this);
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        writer.Write(guid);
        writer.WriteDimensionName(dimensionName);
        writer.Write(isUnique);
        writer.WriteObject(componentStructure, context);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        guid = reader.ReadInt32();
        dimensionName = reader.ReadDimensionName();
        isUnique = reader.ReadBoolean();
        var record = reader.ReadObject(context);
        componentStructure =
            record as ComponentsStructure
            ?? throw new InvalidCastException($"A {record.GetType().Name} was found where a component store belongs.");
    }

    public override string ToString() =>
        BlueprintId is not 0 and var id
            ? $"{AssetSystem.HashToName(id)} {TypeText()} {dimensionName}"
            : $"NoBlueprint {TypeText()} {dimensionName}";

    /// <summary>An unset type reads as an error everywhere else, but a description must never fail.</summary>
    private string TypeText() => GetTypeComponent()?.alias.ToString() ?? nameof(TypeAlias.None);

    /// <summary>One search: a missing component is inserted where the search ended.</summary>
    private T GetOrInsert<T>(TypeAlias alias)
        where T : Component, new()
    {
        var index = componentStructure.BinarySearch(alias);
        if (index >= 0)
            return (T)componentStructure[index];
        return (T)componentStructure.InsertAtIndex(alias, new T(), ~index);
    }
}
