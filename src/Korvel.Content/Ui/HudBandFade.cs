namespace Korvel.Content.Ui;

/// <summary>
/// Fades a panel that floats over the world as it rises under the counters along the window's top, so that the two are
/// never seen one through the other: it is gone once half of it lies under them.
/// </summary>
public sealed class HudBandFade : SceneComponent
{
    /// <summary>How far down from the window's top the counters reach, in the narrowest window.</summary>
    public const float BandDepth = 260;

    public float bandDepth = BandDepth;

    private CanvasGroup? _group;

    public float Alpha => _group?.Alpha ?? 1;

    protected override void OnCreated() =>
        _group = SceneObject.Get<CanvasGroup>() ?? SceneObject.Add(new CanvasGroup());

    protected override void OnLateUpdate()
    {
        if (_group is null)
            return;
        var (top, bottom) = (float.NegativeInfinity, float.PositiveInfinity);
        // Indexed, as this runs every frame for every panel over the world and a list's enumerator is boxed here.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child is not RectTransform rect || !child.SceneObject.ActiveSelf)
                continue;
            var box = rect.ScreenRect;
            (top, bottom) = (MathF.Max(top, box.YMax), MathF.Min(bottom, box.Y));
        }
        _group.Alpha = AlphaFor(top, bottom, Screen.Height, bandDepth);
    }

    /// <summary>Whole while the panel's top is clear of the band; nothing once half of its height is under it.</summary>
    public static float AlphaFor(float top, float bottom, float windowHeight, float bandDepth)
    {
        var under = top - (windowHeight - bandDepth);
        if (top <= bottom || under <= 0)
            return 1;
        return Math.Clamp(1 - under / (0.5f * (top - bottom)), 0, 1);
    }
}
