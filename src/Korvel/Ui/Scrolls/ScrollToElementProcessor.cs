using Korvel.Screens.Store;
using Korvel.Ui.Handlers;

namespace Korvel.Ui.Scrolls;

/// <summary>
/// Glides a scroll view to one of its section headers, or to one of the store's goods below it, keeping the player's
/// hands off it meanwhile.
/// </summary>
public class ScrollToElementProcessor : SceneComponent, IElementChangedHandler<StoreElementBehavior>
{
    public float _scrollDuration = 0.4f;
    public ScrollView? _scrollRect;
    public RectTransform? _scrollContent;
    public Axis _axis = Axis.Vertical;
    public List<RectTransform> _headers = [];

    private Tween? _tween;

    /// <summary>The goods below, as each made itself known; gone ones are passed over.</summary>
    private readonly List<StoreElementBehavior> _storeElements = [];

    /// <summary>Scales the next animated scroll only.</summary>
    public float BoostDuration { get; set; } = 1;

    public void SetElements(IEnumerable<RectTransform> headers) => _headers = [.. headers];

    public void ScrollToElement(int elementIndex)
    {
        if (elementIndex < 0 || elementIndex >= _headers.Count)
        {
            Log.Error(string.Format("Element index is out of range {0}", elementIndex), this);
            return;
        }
        KillTween();
        SnapTo(_headers[elementIndex]);
    }

    /// <summary>To the tab's section, or to the goods the context names.</summary>
    public void ScrollToElement(StoreShowContext context)
    {
        if (context.TabMode)
            ScrollToElement(context.StoreTab);
        else
            ScrollToElement(context.StoreElementId);
    }

    /// <summary>To the goods of that id; to the first section when none is listed.</summary>
    public void ScrollToElement(string id)
    {
        KillTween();
        foreach (var element in _storeElements)
        {
            if (element.IsAlive() && element.storeElementId == id)
            {
                SnapTo(element.SceneObject.RectTransform);
                return;
            }
        }
        ScrollToElement(0);
    }

    public void OnElementChanged(StoreElementBehavior element) => _storeElements.Add(element);

    /// <summary>Jumps, without a glide, as when a screen goes back to its first section.</summary>
    public void SelectElement(int headerIndex)
    {
        var view = View;
        view.NormalizedPosition = GetTargetPosition(_headers[headerIndex]);
    }

    public void KillTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>
    /// The view's normalised position that brings the target's top edge to the viewport's top, or sideways its left
    /// edge to the viewport's left. The scrollable length
    /// is measured in layout units on both sides; a content that does not overflow keeps the view where it is.
    /// </summary>
    public Vector2 GetTargetPosition(RectTransform target)
    {
        var view = View;
        var content = _scrollContent ?? view.Content;
        var local = view.Transform;
        var c = local.InverseTransformPoint(content.Position);
        var top = target.Position + target.Transform.Up * ((1 - target.Pivot.Y) * target.SizeDelta.Y);
        var t = local.InverseTransformPoint(top);
        var (dx, dy) = (c.X - t.X, c.Y - t.Y);
        var viewport = view.ViewRect.Size;
        var current = view.NormalizedPosition;
        if (_axis == Axis.Vertical)
        {
            var s = content.Size.Y - viewport.Y;
            return new(dx, s > 0 ? 1 - Math.Clamp(dy, 0, s) / s : current.Y);
        }
        // Sideways the left edges count: the target's from the content's, so the first element gives 0 and one
        // past the scrollable length the far end.
        var targetLeft = local.InverseTransformPoint(
            target.Position - target.Transform.Right * (target.Pivot.X * target.Size.X)
        );
        var contentLeft = local.InverseTransformPoint(
            content.Position - content.Transform.Right * (content.Pivot.X * content.Size.X)
        );
        var length = content.Size.X - viewport.X;
        return new(length > 0 ? Math.Clamp(targetLeft.X - contentLeft.X, 0, length) / length : current.X, dy);
    }

    protected override void OnDestroyed() => KillTween();

    private ScrollView View =>
        _scrollRect ?? throw new InvalidOperationException($"{SceneObject.Name} has no scroll view to move.");

    private void SnapTo(RectTransform target)
    {
        var view = View;
        view.Enabled = false;
        UiLayout.RebuildAll();
        var end = GetTargetPosition(target);
        _tween = view.TweenNormalizedPosition(end, BoostDuration * _scrollDuration)
            .WithEase(Ease.InOutCirc)
            .OnComplete(() =>
            {
                KillTween();
                view.Enabled = true;
                BoostDuration = 1;
            });
    }
}
