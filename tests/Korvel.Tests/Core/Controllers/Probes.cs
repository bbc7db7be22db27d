/*
 * Supplies controllers and a behaviour that record their lifecycle calls as words in a Journal, so
 * that a test can compare one string to check order. A test hands the same Journal to its probes,
 * and sets their delegates and flags before initialising. The probes override hooks mainly to
 * write an entry; the decisions are left to the test.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Controllers;

/// <summary>Writes down what the controllers of a test do, in order.</summary>
public sealed class Journal
{
    private readonly List<string> _lines = [];

    /// <summary>
    /// Entries are joined by single spaces and may contain spaces themselves, so "init first" is
    /// one entry but reads as two words.
    /// </summary>
    public string Text => string.Join(" ", _lines);

    public void Write(string line) => _lines.Add(line);
}

/// <summary>A main controller whose body is made by the test, and which writes its hooks down.</summary>
public class ProbeMain : MainController
{
    /// <summary>
    /// The default is a private journal, so entries are lost to the test unless it assigns its own.
    /// </summary>
    public Journal Journal { get; set; } = new();

    public Func<Task<SceneObject?>> MakeBody { get; set; } = () => Task.FromResult<SceneObject?>(null);

    public bool DisposesOfBodyItself { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.TestMainController;

    protected override Task<SceneObject?> CustomSceneObjectInit() => MakeBody();

    protected override void PrimeInitialization() => Journal.Write("prime");

    protected override void OnBeforeCreated() => Journal.Write("before-created");

    public override void OnAfterCreated() => Journal.Write("created");

    protected override void OnBeforeLoaded() => Journal.Write("before-loaded");

    public override void OnAfterLoaded() => Journal.Write("loaded");

    protected override void FinishInitialization() => Journal.Write("finish");

    /// <summary>
    /// The returned flag tells the main controller whether the body has been dealt with here; false
    /// leaves it to the rules of the mode.
    /// </summary>
    protected override bool CustomSceneObjectDisabling(SceneObject sceneObject)
    {
        Journal.Write($"dispose {sceneObject.Name}");
        return DisposesOfBodyItself;
    }
}

/// <summary>A secondary controller with a disable priority of the test's choosing.</summary>
public class ProbeController : EntityController
{
    public Journal Journal { get; set; } = new();

    public string Name { get; set; } = "probe";

    /// <summary>
    /// Higher values are disabled earlier, so a test raises this to move a probe forward in
    /// teardown.
    /// </summary>
    public int Priority { get; set; } = DefaultDisablePriority;

    public Func<Task<bool>> Initializing { get; set; } = () => Task.FromResult(true);

    public override TypeAlias TypeAlias => TypeAlias.Unsorted;

    public override int DisablePriority => Priority;

    public override Task<bool> Initialize()
    {
        // The entry is written before the delegate runs, so a failing initialisation is still
        // recorded as started.
        Journal.Write($"init {Name}");
        return Initializing();
    }

    public override void OnAfterCreated() => Journal.Write($"created {Name}");

    public override void OnAfterLoaded() => Journal.Write($"loaded {Name}");

    public override void Disable() => Journal.Write($"disable {Name}");
}

/// <summary>
/// A separate type lets one entity hold two probes that can be told apart by class.
/// </summary>
public sealed class OtherProbeController : ProbeController;

/// <summary>A behaviour that the main controller finds on its body.</summary>
public sealed class ProbeBehaviour : EntityBehaviour
{
    /// <summary>
    /// Null keeps the behaviour silent, which suits a body with several behaviours where only one
    /// should be recorded.
    /// </summary>
    public Journal? Journal { get; set; }

    public override TypeAlias TypeAlias => TypeAlias.Unsorted;

    public override void OnAfterCreated() => Journal?.Write("created behaviour");

    public override void Disable() => Journal?.Write("disable behaviour");
}
