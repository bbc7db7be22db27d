/*
 * Assembles the scene objects that stand for the application itself: the camera rig, the object
 * carrying the managers, the asset system, the screens, two local overlays and the loading screen.
 * Build makes the rig and the room blueprints first, since several later steps read them, then
 * hands the rest to the given PartBuilds as delegates. The rig's Gestures component ties the
 * camera to the input controller, and the one set of room blueprints goes to both the UI helper
 * and the asset database. Screens pairs each UiElementType with its layout, so a new screen needs
 * an entry there.
 */
using Korvel.Content.Analytics;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Bases.Modules;
using Korvel.Content.Screens.CombatResults;
using Korvel.Content.Screens.Finances;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Screens.Schedules;
using Korvel.Content.Screens.Settings;
using Korvel.Content.Screens.TimeBoosts;
using Korvel.Content.Screens.WelcomeBack;
using Korvel.Content.Services;
using Korvel.Content.Shell.Effects;
using Korvel.Content.Ui;
using Korvel.Core.Blueprints;
using Korvel.Core.Scenes;
using Korvel.Screens.Hud;
using Korvel.Services.Animations;
using Korvel.Services.Timers;
using Korvel.Shell.Cameras;
using Korvel.Shell.Effects;
using Korvel.Shell.Input;
using Korvel.Shell.Startup;
using Korvel.Ui.Screens;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Shell;

/// <summary>
/// The scene that lives for the whole run: the application's managers, the screen manager and the loading screen.
/// Nothing in it localizes on creation, since it exists before the texts do.
/// </summary>
public static class ProjectScene
{
    public const string Key = "Project";

    /// <summary>Half the height of the first view: a few rooms around the checkpoint.</summary>
    private const float FirstView = 60;

    /// <summary>The closest view shows a room and the people in it; the farthest, the whole compound.</summary>
    public static readonly Vector2 ZoomRange = new(22, Center1Scene.OverviewSize);

    /// <summary>
    /// Runs the same build with PartBuilds.InTurn, for callers that don't bring their own way of
    /// running the parts.
    /// </summary>
    public static SceneObject[] Build() => Build(PartBuilds.InTurn);

    /// <param name="parts">Runs the scene's parts, which share nothing but the rooms' blueprints.</param>
    public static SceneObject[] Build(PartBuilds parts)
    {
        // Made before the parts run, because two places need the same instance: the returned array
        // takes its scene object, and Managers stores its Gestures in the InputController. A
        // second call to CameraRig would leave the controller listening to a camera that isn't in
        // the scene.
        var rig = CameraRig();
        // Built once: the database lists them, and the facility cards tell what their tiers give.
        var rooms = RoomKinds.Blueprints(parts);
        // The rig is already built and goes in directly; the others are delegates, so nothing in
        // them is made until parts.Run calls them. A part must not rely on another part's result:
        // whatever two of them need, like rooms, has to be made above and captured.
        // RoomKinds.Blueprints and Screens get the same parts object, so the caller's choice also
        // governs the work inside them.
        return
        [
            rig.SceneObject,
            .. parts.Run<SceneObject>([
                () => Managers(rig, rooms),
                () => AssetSystemObject.Build(AssetDatabase.Build(rooms, parts)),
                () => Screens(parts),
                LocalAdOverlayLayout.Build,
                LocalPurchaseDialogLayout.Build,
                Loading,
            ]),
        ];
    }

    /// <summary>
    /// The main camera, looking down at the ground at the bases' tilt, with its pan and zoom. Until start-up
    /// activates it, it looks at the first base's checkpoint, where a new game starts.
    /// </summary>
    private static Gestures CameraRig()
    {
        // The orthographic size is half the visible height, so FirstView's 60 shows 120 units from
        // top to bottom. Keep it inside ZoomRange: the closest view there is 22, or 44 units tall.
        var camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = FirstView });
        // The aim comes from Center1Scene, as does the far end of ZoomRange. A change to the first
        // base's layout there therefore moves both the opening view and how far out the player can
        // zoom.
        camera.Aim(Center1Scene.Focus);
        // X of the range is the closest view and Y the farthest, both as half heights like the
        // camera's own size. The zoom is added before the movement because the movement's
        // initializer takes it.
        var zoom = camera.SceneObject.Add(new CameraZoomController { _zoom = ZoomRange });
        // Sits on the camera's own scene object, next to the zoom, and takes the zoom as a
        // reference so that panning can take the current view into account.
        var movement = camera.SceneObject.Add(
            new CameraMovementController
            {
                cameraZoom = zoom,
                moveSpeed = 15,
                inertiaFadeSpeed = 5,
            }
        );
        // Closes the loop between the two controllers. Each refers to the other, and the movement
        // didn't exist yet when the zoom was made, so this half of the link can only be set now.
        // Without it the zoom would leave here with no movement controller.
        zoom.cameraMovement = movement;
        // Returns the component rather than the scene object, since it serves both needs of Build:
        // Managers wants the Gestures, and the camera object is reached through its SceneObject
        // property.
        return camera.SceneObject.Add(new Gestures());
    }

    /// <summary>
    /// Puts the managers on one object named App, except for the two input modules, which get child
    /// objects of their own. The gestures come from the camera rig and stay on it; only a reference
    /// is kept here. The rooms are the same blueprints that the asset database lists, so treat them
    /// as read-only in this method.
    /// </summary>
    private static SceneObject Managers(Gestures gestures, IEnumerable<EntityBuilder> rooms)
    {
        var root = new SceneObject("App");
        root.Add(new AppInitializer());
        root.Add(new ProjectSceneLoader());
        root.Add(new TimeCounter());
        root.Add(new AnimationCommandBuffer());
        root.Add(new SceneObjectsLinkController());
        // The three pointers are separate objects, each from its own call to Pointer: one with the
        // default side, one from the right for questPointerBeside and one from the left for
        // questPointerLeft. The manager holds them as fields, so it has them without looking
        // anything up.
        root.Add(
            new Korvel.Quests.Tutorials.TutorialManager
            {
                questPointer = Korvel.Content.Quests.TutorialHighlights.Pointer(),
                questPointerBeside = Korvel.Content.Quests.TutorialHighlights.Pointer(
                    Korvel.Content.Quests.TutorialHighlights.From.Right
                ),
                questPointerLeft = Korvel.Content.Quests.TutorialHighlights.Pointer(
                    Korvel.Content.Quests.TutorialHighlights.From.Left
                ),
            }
        );
        // Catalogue is given a new EffectsManager, and what it returns is what gets added, so the
        // manager joins the App object with its effects already filled in.
        root.Add(WorldEffectPrefabs.Catalogue(new EffectsManager()));
        // Takes the blueprints built once in Build instead of making its own, so the tiers told on
        // the facility cards come from the same objects that the database lists.
        root.Add(UiConfigs.Helper(rooms));
        // Each input module has a child object of its own. Add hands back the component, which is
        // kept in a local for the switch-off below and for the InputController.
        var restricted = root.AddChild(new SceneObject("RestrictedInput")).Add(new RestrictedInputModule());
        // The scene starts with the regular module on and this one off, so two modules don't
        // handle the same input. The InputController holds both and can swap them.
        restricted.Enabled = false;
        // Left enabled, which makes it the module in charge when the scene starts.
        var regular = root.AddChild(new SceneObject("RegularInput")).Add(new PointerModule());
        // Added after both modules because its initializer needs them. Its gestures live on the
        // camera object, outside the App tree, so this reference is the link between input and
        // camera.
        root.Add(
            new InputController
            {
                regularModule = regular,
                restrictedModule = restricted,
                gestures = gestures,
            }
        );
        // Returns the App object; the input modules come with it as its children.
        return root;
    }

    /// <summary>Each screen is a part of its own: they share nothing but what is made once.</summary>
    private static SceneObject Screens(PartBuilds parts) =>
        ScreenKit
            .Manager(
                parts.Run<UiElementInfo>([
                    () => ScreenKit.Entry(UiElementType.GameView, GameViewLayout.Build(), allowOther: true),
                    () => ScreenKit.Entry(UiElementType.TechMessageScreen, TechMessageLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.PopupScreen, PopupScreenLayout.Build(), allowOther: true),
                    () => ScreenKit.Entry(UiElementType.QuitGameScreen, QuitGameLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.ResetScreen, ResetLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.SaveFailedScreen, Saves.SaveFailedLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.Rate, Korvel.Content.Analytics.RateLayout.Build()),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ArmRecruitsScreen,
                            Korvel.Content.Combat.Attacks.ArmRecruitsLayout.Build()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.CallSpecialForces,
                            Korvel.Content.Combat.SpecialForces.SpecialForcesLayout.Screen()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.PatronScreen,
                            Korvel.Content.Screens.Offers.PatronLayout.Screen()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.TrainingBuffScreen,
                            Korvel.Content.Combat.Buffs.TrainingBuffLayout.Screen()
                        ),
                    () => ScreenKit.Entry(UiElementType.ModuleScreen_Available, ModuleConstructionLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.ModuleScreen_Constructing, ModuleConstructionLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.ModuleScreen_Built, FacilitiesModuleLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.CombatResult, CombatResultLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.Settings, SettingsLayout.Build()),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.RelocationScreen,
                            Korvel.Content.Screens.Agents.RelocationLayout.Build()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.MissionsScreen,
                            Korvel.Content.Screens.Agents.MissionsLayout.Build()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.RecruitSelectionScreen,
                            Korvel.Content.Screens.Agents.SquadLayout.RecruitSelection()
                        ),
                    () => ScreenKit.Entry(UiElementType.ScheduleScreen, ScheduleLayout.Screen()),
                    () => ScreenKit.Entry(UiElementType.StatisticsScreen, FinancesLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.Store, Korvel.Content.Screens.Store.StoreLayout.Build()),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.StoreElementInfoPopup,
                            Korvel.Content.Screens.Store.StoreLayout.Details(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.NoAdsScreen,
                            Korvel.Content.Screens.Store.StoreLayout.NoAds(
                                Korvel.Content.Offers.InApps.Catalogue.Assistant()
                            ),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.DebugAd,
                            Korvel.Content.Screens.Offers.DebugAdLayout.Screen(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.GenericOfferPopup,
                            Korvel.Content.Screens.Offers.GenericOfferLayout.Popup(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.PiggyBankScreen,
                            Korvel.Content.Screens.Offers.PiggyBankLayout.Screen()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ReradOdurizPopup,
                            Korvel.Content.Screens.Offers.StashLayout.Popup(
                                Korvel.Content.Offers.Stash.StashContent.GoldStash()
                            )
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ReradOdurizPopupInfo,
                            Korvel.Content.Screens.Offers.StashLayout.Info(
                                Korvel.Content.Offers.Stash.StashContent.GoldStash()
                            ),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ChainedOffer,
                            Korvel.Content.Screens.Offers.ChainedOfferLayout.Screen()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ChainOfOffersPopup,
                            Korvel.Content.Screens.Offers.ChainOfOffersLayout.Popup(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.InterstitialPromoScreen,
                            Korvel.Content.Screens.Store.StoreLayout.Promo(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.MissionMap,
                            Korvel.Content.Screens.Agents.MissionMapLayout.Build()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.RecruitsScreen,
                            Korvel.Content.Screens.Agents.RecruitsLayout.Build()
                        ),
                    () => ScreenKit.Entry(UiElementType.WelcomeBack, WelcomeBackLayout.Build()),
                    () => ScreenKit.Entry(UiElementType.QuestsScreen, QuestsLayout.Screen()),
                    () => ScreenKit.Entry(UiElementType.TimeBoostResultScreen, TimeBoostLayouts.Result()),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.CaseOpeningScreen,
                            Korvel.Content.Screens.Cards.CaseOpeningLayout.Build(),
                            allowOther: true
                        ),
                    () => ScreenKit.Entry(UiElementType.Collector, Korvel.Content.Screens.Cards.CardsLayout.Build()),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.CalendarScreen,
                            Korvel.Content.Screens.Calendar.CalendarLayout.Build()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.CardInfoPopup,
                            Korvel.Content.Screens.Cards.CardDetailsLayout.Popup(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.BuyCardSlotDialogueWindow,
                            Korvel.Content.Screens.Cards.CardDetailsLayout.BuySlot(),
                            allowOther: true
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ZombieEventScreen,
                            Korvel.Content.Screens.Events.EventLayout.Build()
                        ),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.EventCardsScreen,
                            Korvel.Content.Screens.Events.EventCardsLayout.Build()
                        ),
                    () => ScreenKit.Entry(UiElementType.StaffScreen, Korvel.Content.Screens.Agents.StaffLayout.Build()),
                    () =>
                        ScreenKit.Entry(
                            UiElementType.ObserveAgent,
                            Korvel.Content.Screens.Agents.ObserveAgentLayout.Build(),
                            allowOther: true
                        ),
                ])
            )
            .SceneObject;

    /// <summary>Above every screen, and hidden until a load shows it.</summary>
    private static SceneObject Loading()
    {
        // Stretched over the whole parent area, so the loading screen covers the view whatever its
        // proportions.
        var root = Node("Loading").Stretched();
        // The canvas starts disabled, so nothing is drawn until it is switched on. Higher sorting
        // orders are drawn later: 1000 puts it over canvases with a lower number, while the
        // save-failed notice sets 1500 on its own canvas.
        var canvas = root.With(new Canvas { SortingOrder = 1000, Enabled = false });
        // Disabled along with the canvas, so that a hidden loading screen doesn't catch touches
        // meant for what lies below. The two need to be switched together: a canvas shown without
        // its raycaster would let touches through to the screens.
        var raycaster = root.With(new CanvasRaycaster { Enabled = false });
        // Gets the canvas and the raycaster as references, since both start disabled and have to
        // be turned on when a load begins. The picture itself is named by key through an
        // AssetReference and not built here, so LoadingScreenLayout.Key must match the key under
        // which that asset is registered.
        root.With(
            new LoadingScreenInScene
            {
                canvas = canvas,
                graphicRaycaster = raycaster,
                loadingScreenAsset = new AssetReference(LoadingScreenLayout.Key),
            }
        );
        return root.SceneObject;
    }
}
