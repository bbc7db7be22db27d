namespace Korvel.Screens.Combat;

/// <summary>Red edges of the screen that throb between full and faint while they are on.</summary>
public sealed class VignettePulse
{
    public required Image top;
    public required Image bottom;
    public float flashTime = 1;
    public float minAlpha = 0.2f;

    /// <summary>White leaves the pictures' own colour; a plain shape takes its red from here.</summary>
    public Color color = Color.White;

    private Sequence? _sequence;

    public bool IsPulsing => _sequence is not null;

    public void OnActive(bool active)
    {
        top.Enabled = active;
        bottom.Enabled = active;
        if (!active)
        {
            _sequence?.Kill();
            _sequence = null;
            return;
        }
        _sequence?.Kill();
        top.Color = color;
        bottom.Color = color;
        var faint = color.WithAlpha(minAlpha);
        _sequence = new Sequence()
            .Join(top.TweenColor(faint, flashTime).WithEase(Ease.InQuad))
            .Join(bottom.TweenColor(faint, flashTime).WithEase(Ease.InQuad))
            .WithLoops(-1, LoopMode.Yoyo)
            .WithTarget(this);
    }
}
