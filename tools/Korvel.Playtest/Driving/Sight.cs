namespace Korvel.Playtest.Driving;

/// <summary>A button that the pointer can reach: its object's name, the words on it, and its middle.</summary>
public sealed record SeenButton(string Name, string Text, Vector2 Point, bool IsEnabled)
{
    /// <summary>Where the button lies, to tell which screen it belongs to.</summary>
    public SceneTransform? Transform { get; init; }
}

/// <summary>
/// What a person sees on the screen, and where they would tap for it. Each question looks at the screen once and reads
/// every answer from that one look.
/// </summary>
internal static class Sight
{
    private static ScreenStill? _still;
    private static List<string>? _texts;
    private static List<(Label Label, string Words)>? _candidates;
    private static int _stillFrame = -1;

    /// <summary>
    /// The screen as this frame left it. What is on show changes only as frames run, so every question asked between
    /// two frames is answered from one look.
    /// </summary>
    private static ScreenStill Still()
    {
        if (_still is null || _stillFrame != Time.FrameCount)
        {
            (_still, _texts, _candidates, _stillFrame) = (ScreenStill.Take(), null, null, Time.FrameCount);
            StillsTaken++;
        }
        return _still;
    }

    /// <summary>How many times the screen has been flattened for questions since the program started.</summary>
    public static int StillsTaken { get; private set; }

    /// <summary>How many times the scene has been searched for an object by its name since the program started.</summary>
    public static int NameSearches { get; private set; }

    /// <summary>Back to front; a text may lie under a later panel.</summary>
    public static List<string> Texts() => [.. SeenTexts()];

    private static List<string> SeenTexts()
    {
        var still = Still();
        return _texts ??= still.Labels.Select(WordsOf).ToList();
    }

    public static bool Shows(string text)
    {
        foreach (var words in SeenTexts())
        {
            if (words.Contains(text, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    public static List<SeenButton> Buttons()
    {
        var still = Still();
        return
        [
            .. from button in Stage.FindAll<Button>()
            where IsReachable(button.SceneObject, still)
            let words = still.Labels.Where(label => label.Transform.IsWithin(button.Transform)).Select(WordsOf)
            select new SeenButton(
                button.SceneObject.Name,
                string.Join(' ', words),
                PointOf(button.SceneObject),
                button.IsUsable
            )
            {
                Transform = button.Transform,
            },
        ];
    }

    /// <summary>
    /// The best uncovered match: a whole text, then an object's name or the end of its path, then part of a text.
    /// Among equal texts, one on a button wins, and then the one in front.
    /// </summary>
    public static Vector2? Find(string target)
    {
        var still = Still();
        var labels = _candidates ??= Candidates(still);
        var found = labels
            .Find(seen =>
                seen.Words.Equals(target, StringComparison.OrdinalIgnoreCase)
                && IsReachable(seen.Label.SceneObject, still)
            )
            .Label?.SceneObject
            ?? FirstNamed(target, still)
            ?? labels
                .Find(seen =>
                    seen.Words.Contains(target, StringComparison.OrdinalIgnoreCase)
                    && IsReachable(seen.Label.SceneObject, still)
                )
                .Label?.SceneObject;
        return found is null ? null : PointOf(found);
    }

    /// <summary>The labels on show with their words, those on a button first, each part front to back.</summary>
    private static List<(Label Label, string Words)> Candidates(ScreenStill still)
    {
        var (labels, words) = (still.Labels, SeenTexts());
        var candidates = new List<(Label, string)>(labels.Count);
        foreach (var onButton in (ReadOnlySpan<bool>)[true, false])
        {
            for (var i = labels.Count - 1; i >= 0; i--)
            {
                if ((labels[i].GetInParent<Button>() is not null) == onButton)
                    candidates.Add((labels[i], words[i]));
            }
        }
        return candidates;
    }

    /// <summary>Where a known object can be tapped, as <see cref="Find"/> would find it by its name; null while it cannot.</summary>
    public static Vector2? Reach(SceneObject target) =>
        target.ActiveInHierarchy && IsReachable(target, Still()) ? PointOf(target) : null;

    /// <summary>The first reachable active object, depth first, whose path ends with <paramref name="target"/>.</summary>
    private static SceneObject? FirstNamed(string target, ScreenStill still)
    {
        NameSearches++;
        var name = target.AsSpan(target.LastIndexOf('/') + 1);
        foreach (var root in Stage.Roots(includeInactive: false))
        {
            if (FirstNamed(root, target, name, still) is { } found)
                return found;
        }
        return null;
    }

    private static SceneObject? FirstNamed(SceneObject node, string target, ReadOnlySpan<char> name, ScreenStill still)
    {
        if (name.SequenceEqual(node.Name) && PathEndsWith(node, target) && IsReachable(node, still))
            return node;
        foreach (var child in node.Transform.ChildSpan)
        {
            if (child.SceneObject.ActiveSelf && FirstNamed(child.SceneObject, target, name, still) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Whether the object's path ends with the whole names of <paramref name="target"/>, read without making the path.</summary>
    private static bool PathEndsWith(SceneObject node, string target)
    {
        var end = target.Length;
        for (SceneObject? item = node; item is not null; item = item.Parent)
        {
            var start = end == 0 ? 0 : target.LastIndexOf('/', end - 1) + 1;
            if (!item.Name.AsSpan().SequenceEqual(target.AsSpan(start, end - start)))
                return false;
            if (start == 0)
                return true;
            end = start - 1;
        }
        return false;
    }

    private static string WordsOf(Label label) => label.PlainText.ReplaceLineEndings(" ").Trim();

    /// <summary>A thing in the world is tapped on its collider, not at its feet.</summary>
    public static Vector2 PointOf(SceneObject target) =>
        target.Transform is not RectTransform
        && target.GetInChildren<Collider>() is { } collider
        && Camera.Main is { } camera
            ? camera.WorldToScreenPoint(collider.Bounds.Center).XY()
            : UiQuery.ScreenCenter(target);

    private static bool IsReachable(SceneObject target, ScreenStill still)
    {
        var inWorld = target.Transform is not RectTransform;
        if (inWorld && Camera.Main is null)
            return false;

        var point = PointOf(target);
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
            return false;
        // While the loading screen or a lesson holds the pointer, what lies under it cannot be tapped.
        if (PointerSystem.HitTest(point, still) is { } pressed && !PointerSystem.Allows(pressed))
            return false;
        if (still.GraphicAt(point) is not { } hit)
            return inWorld || target.Get<Label>() is not null;
        if (inWorld)
            return false;

        // Texts let the pointer through, so what is hit must be of the same control or lie behind the text.
        if (hit.Transform.IsWithin((target.GetInParent<Button>()?.SceneObject ?? target).Transform))
            return true;
        var drawn = still.Drawn;
        return target.Get<Label>() is { } label
            && (
                target.Transform.IsWithin(hit.Transform)
                || IndexOf(drawn, hit) is >= 0 and var behind && behind < IndexOf(drawn, label)
            );
    }

    [OnLaunch]
    private static void Forget() => (_still, _texts, _candidates, _stillFrame) = (null, null, null, -1);

    private static int IndexOf(IReadOnlyList<Graphic> drawn, Graphic graphic)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] == graphic)
                return i;
        }
        return -1;
    }
}
