/*
 * Keeps an empty object at the end of the content and gives it the height by which the viewport
 * exceeds the last real child. SetupFiller schedules the measuring after SettleFrames, and a new
 * call replaces a pending one. Fill then creates the filler if needed, moves it last and sizes it.
 * Children added or removed later are accounted for only by another SetupFiller.
 */
using Korvel.Ui.Scrolls;

namespace Korvel.Screens.Cards;

/// <summary>Room below the last group of a list, so that the list can scroll that group up to the top.</summary>
public sealed class ScrollRectFiller : SceneComponent
{
    /// <summary>
    /// Longer than the one frame CardsGroup waits before recalculating its layout, so group heights
    /// are measured after that pass.
    /// </summary>
    private const int SettleFrames = 2;

    public RectTransform? _viewPort;
    public RectTransform? _content;

    private RectTransform? _filler;
    private LayoutElement? _fillerHeight;
    private IDisposable? _sub;

    public RectTransform? Filler => _filler;

    public void SetupFiller()
    {
        if (_content is null || _content.Transform.ChildCount == 0)
            return;
        _sub?.Dispose();
        _sub = FrameStreams.AfterFrames(SettleFrames).Subscribe(this, static (_, self) => self.Fill());
    }

    protected override void OnStarted() => EnsureFiller();

    protected override void OnDestroyed() => _sub?.Dispose();

    private void EnsureFiller()
    {
        if (_filler is not null || _content is null)
            return;
        _filler = RectTransform.NewObject("filler").RectTransform;
        _filler.SizeDelta = Vector2.Zero;
        // The content is a layout, which sizes its children by what they ask for.
        _fillerHeight = _filler.SceneObject.Add(new LayoutElement { MinHeight = 0, PreferredHeight = 0 });
        _filler.SetParent(_content, keepWorldPose: false);
    }

    private void Fill()
    {
        EnsureFiller();
        if (_content is null || _viewPort is null || _filler is null)
            return;
        _filler.SetAsLastSibling();
        // With the filler moved last, the child before it is the last group; fewer than two
        // children means there is no group to measure.
        var children = _content.Transform.Children;
        if (children.Count < 2 || children[^2] is not RectTransform last)
            return;
        // With a viewport 800 high and a last group of 300, the filler gets 500.
        var height = _viewPort.ToScreenSpaceRect().Height - last.ToScreenSpaceRect().Height;
        if (height < 0)
            return;
        _filler.SizeDelta = new(0, height);
        if (_fillerHeight is not null)
            _fillerHeight.MinHeight = _fillerHeight.PreferredHeight = height;
    }
}
