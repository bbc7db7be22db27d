/*
 * Gives the UI tests a small working screen and the means to drive it. The constructor builds the
 * canvas, the manager and the input; a test then calls Register with entries from Entry or
 * LoadedEntry and queues requests through Show. The manager answers queued requests as frames
 * pass, so a test calls Step before it looks at the Reply or at Showing. Tap and PressBack feed
 * input in and advance the frames themselves.
 */
using Korvel.Services.Sources;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Ui;

/// <summary>A 1080 by 1920 screen with a canvas, a screen manager, an input controller and a hand on the mouse.</summary>
public abstract class ScreenTest : EngineTest
{
    protected ScreenTest()
    {
        // Tests tap at fixed screen points, so the size is set before anything is laid out on the
        // canvas.
        Screen.Resize(1080, 1920);
        Root = RectTransform.NewObject("Canvas").Spawn().Add(new Canvas()).RectTransform;
        var hub = RectTransform.NewObject("Ui").Spawn(Root);
        hub.RectTransform.Stretch();
        Manager = hub.Add(new UiManager { expandedSafe = hub.RectTransform });
        Input = hub.Add(new InputController());
        Input.Initialize();
    }

    protected RectTransform Root { get; }
    protected UiManager Manager { get; }
    protected InputController Input { get; }

    /// <summary>
    /// Replaces the whole set of entries and initializes the manager again, so a test can swap the
    /// set that its constructor registered.
    /// </summary>
    protected void Register(params UiElementInfo[] infos)
    {
        Manager.elementInfos = infos;
        Manager.Initialize();
    }

    /// <summary>A registry entry whose screen is made from a template that draws its canvas while it shows and closes on Esc.</summary>
    protected static UiElementInfo Entry(
        UiElementType type,
        bool allowOther = false,
        Action<TestScreen>? dress = null
    ) =>
        new()
        {
            elementType = type,
            allowOther = allowOther,
            source = new() { sourceType = SourceType.Project, component = Template(type, dress) },
        };

    /// <summary>The same screen, loaded by key: it arrives a frame later.</summary>
    protected static UiElementInfo LoadedEntry(UiElementType type, Func<SceneObject>? build = null) =>
        new()
        {
            elementType = type,
            source = new()
            {
                sourceType = SourceType.Addressable,
                assetRef = AssetCatalog.Register($"screen-{type}", () => build?.Invoke() ?? Template(type).SceneObject),
            },
        };

    /// <summary>
    /// The object is built but not spawned, because it serves as the source of a screen and is not
    /// itself one on the stage.
    /// </summary>
    protected static TestScreen Template(UiElementType type, Action<TestScreen>? dress = null)
    {
        var screen = RectTransform.NewObject($"{type}").Add(new TestScreen { type = type });
        screen.SceneObject.RectTransform.Pin(Alignment.Center, default, new(600, 600));
        screen.SceneObject.Add(new Image());
        var canvas = screen.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        screen.SceneObject.Add(new CanvasShowHideHandler { canvas = canvas });
        screen.SceneObject.Add(new HideOnBackButton());
        // Runs last, so a test can override what was set above, for example change the type or add
        // another handler.
        dress?.Invoke(screen);
        return screen;
    }

    /// <summary>Queues a show and keeps what its callback got: the screen, null for a rejection, or nothing yet.</summary>
    protected Reply Show(UiElementType type, object? context = null, int priority = 0, bool persistent = false)
    {
        var reply = new Reply();
        // The callback is attached before the command is queued, since a disabled manager answers
        // inside AddUiCommand itself.
        var command = UiCommand.FromType(type, context).SetPriority(priority).Callback(reply.Set);
        if (persistent)
            command.Persistent(priority, null);
        Manager.AddUiCommand(command);
        return reply;
    }

    protected void PressBack()
    {
        PointerInput.PressBack();
        Step();
    }

    /// <summary>
    /// Press and release each get a frame of their own, so a tap costs two Steps, and a glide
    /// started by it may already be under way on return.
    /// </summary>
    protected void Tap(Vector2 point)
    {
        PointerInput.MoveTo(point);
        PointerInput.Press();
        Step();
        PointerInput.Release();
        Step();
    }

    /// <summary>
    /// Types are joined in the order of ActiveElements, for example "Store PopupScreen"; with
    /// nothing open the result is an empty string.
    /// </summary>
    protected string Showing() => string.Join(" ", Manager.ActiveElements.Select(element => element.UiElementType));

    protected sealed class Reply
    {
        public bool IsCalled { get; private set; }
        public UIElement? Element { get; private set; }
        /// <summary>
        /// Both this and IsRejected are false until the callback has come, so a false IsShown alone
        /// does not mean a refusal.
        /// </summary>
        public bool IsShown => IsCalled && Element is not null;
        public bool IsRejected => IsCalled && Element is null;

        public void Set(UIElement? element)
        {
            Assert.False(IsCalled, "The callback came twice.");
            (IsCalled, Element) = (true, element);
        }
    }

    /// <summary>A screen of any type that remembers the contexts it was shown with.</summary>
    protected sealed class TestScreen : UIElement
    {
        public UiElementType type;

        /// <summary>
        /// Null accepts any context, null included; a test sets it to make the screen refuse some.
        /// </summary>
        public Func<object?, bool>? accepts;

        /// <summary>
        /// Gains one item for each OnShow, so showing the same instance twice leaves two contexts
        /// here.
        /// </summary>
        public List<object?> Contexts { get; } = [];

        public override UiElementType UiElementType => type;

        public override bool CanShow(object? obj) => accepts?.Invoke(obj) ?? true;

        protected override void OnShow(object? obj, TransitionMode mode) => Contexts.Add(obj);
    }
}
