/*
 * Puts six people on one canvas, gives each an invoker with a preferred side and a line to say,
 * and opens all their bubbles for a single picture. Show sets the invokers up and calls Open on
 * them; the bubble base class then comes back to SayInvoker.ShowBubble for the bubble itself.
 */
using Korvel.Content.Icons;
using Korvel.Content.Ui;
using Korvel.Services.Registry;
using Korvel.Services.Utility;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// Speech bubbles opened by a tap on people, each on its preferred side where there is room, and turned to the roomiest
/// side where there is not, with the tail always on the speaker.
/// </summary>
internal sealed class BubblesPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        ServiceInitializer.OnBeforeSceneLoad();
        var canvas = Widgets.ScreenCanvas();
        canvas.SceneObject.Add(new Image { Color = Theme.Panel });
        canvas.SceneObject.Add(new BubbleMasterFrameBehaviour());

        // The first four stand around the middle, one for each side. The last two stand near an
        // edge and prefer the side facing it: one is 80 below the top and asks for Top, the other
        // 60 from the left and asks for Left.
        var speakers = new (Sprite icon, Alignment place, Vector2 offset, AlignMode side, string says)[]
        {
            (Icon.Recruit, Alignment.Center, new(-260, 120), AlignMode.Top, "Reporting for duty!"),
            (Icon.Cook, Alignment.Center, new(260, 120), AlignMode.Right, "Dinner is at eight. Bring your own spoon."),
            (Icon.Medic, Alignment.Center, new(-260, -360), AlignMode.Left, "Hold still."),
            (Icon.Engineer, Alignment.Center, new(260, -360), AlignMode.Bottom, "The fence will hold. Probably."),
            (Icon.Sentinel, Alignment.Top, new(0, -80), AlignMode.Top, "Movement at the gate!"),
            (Icon.Officer, Alignment.BottomLeft, new(60, 80), AlignMode.Left, "Nobody leaves the base after dark."),
        };
        var invokers = new List<SayInvoker>();
        foreach (var (icon, place, offset, side, says) in speakers)
        {
            var person = Picture(icon, Theme.LargeIcon).Pinned(place, offset).Named(says);
            person.RaycastTarget = true;
            canvas.SceneObject.AddChild(person.SceneObject);
            var invoker = person.SceneObject.Add(new SayInvoker { mode = side, canvas = canvas });
            invoker.SetCustomContext(says);
            invokers.Add(invoker);
        }

        // Lets the canvas settle before the bubbles open, as their sides depend on where the
        // speakers stand.
        studio.Advance(0.1);
        foreach (var invoker in invokers)
            invoker.Open();
        studio.Advance(0.1);
        studio.Save();
    }

    /// <summary>Shows what the person says in the theme's speech bubble.</summary>
    private sealed class SayInvoker : BubbleInvoker
    {
        /// <summary>
        /// The parent for the spawned bubble, set by the page when it adds the invoker.
        /// </summary>
        public RectTransform? canvas;

        protected override void ShowBubble(object? context, Action<SceneObject> callback)
        {
            // The context arrives as a plain object; null or anything but a string gives a bubble
            // with empty text instead of an exception.
            var bubble = Bubbles.Saying(context as string ?? "").SceneObject.Spawn(canvas);
            // Hands the spawned bubble back to the caller, which has no other way to get it
            // because the method returns nothing.
            callback(bubble);
        }
    }
}
