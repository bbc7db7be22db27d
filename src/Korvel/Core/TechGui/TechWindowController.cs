namespace Korvel.Core.TechGui;

/// <summary>
/// A tool window on its own drawing layer: a title bar whose buttons close or hide it, over one box of content.
/// Closing hands the window back to whoever made it.
/// </summary>
public sealed class TechWindowController : BaseTechController, ITechWindow
{
    public event Action<ITechWindow>? Showed;
    public event Action<ITechWindow>? BeforeClosed;
    public event Action<ITechWindow>? Hidden;

    /// <summary>The window's own drawing layer, above the game's screens.</summary>
    public Canvas? _canvas;
    public RectTransform? _root;
    public RectTransform? _contentRoot;
    public TechTitleBarController? _titleBar;

    /// <summary>The size and the place that <see cref="ForceResize"/> and <see cref="ForcePosition"/> apply.</summary>
    public Vector2 _newSize = new(400, 300);
    public Vector2 _newPosition;

    private TechBoxController? _content;

    public TechBoxController? Content => _content;

    public TechTitleBarController? TitleBar => _titleBar;

    protected override void OnEnabled()
    {
        if (_titleBar is null)
            return;
        _titleBar.CloseButtonClicked += OnClose;
        _titleBar.HideButtonClicked += OnHide;
    }

    protected override void OnDisabled()
    {
        if (_titleBar is null)
            return;
        _titleBar.CloseButtonClicked -= OnClose;
        _titleBar.HideButtonClicked -= OnHide;
    }

    public override void Show()
    {
        base.Show();
        Showed?.Invoke(this);
    }

    public override void Hide()
    {
        base.Hide();
        Hidden?.Invoke(this);
    }

    public void Close()
    {
        BeforeClosed?.Invoke(this);
        UtilizeController();
    }

    /// <summary>The previous content is handed back; the new one fills the space under the title bar.</summary>
    public void SetContent(TechBoxController box)
    {
        if (ReferenceEquals(_content, box))
            return;
        _content?.UtilizeController();
        _content = box;
        box.Transform.SetParent(_contentRoot ?? RootRect, keepWorldPose: false);
        box.SetParent(this);
    }

    public void ForceResize()
    {
        var size = new TechControllerSize();
        size.SetAbsoluteSize(_newSize.X, _newSize.Y);
        SetSize(size);
    }

    public void ForcePosition() => SetLocalPosition(_newPosition);

    private void OnClose(TechTitleBarController _) => Close();

    private void OnHide(TechTitleBarController _) => Hide();
}
