/*
 * Turns the side on which a bubble opens into the arrow on its opposite edge, moves that arrow
 * along one axis and hides the rest.
 */
namespace Korvel.Services.Utility;

/// <summary>Shows only the bubble's arrow that faces the anchor, and slides it in line with the anchor's centre.</summary>
public sealed class ArrowPositionHandler : IAlignDataHandler
{
    public SceneObject? upperArrow;
    public SceneObject? bottomArrow;
    public SceneObject? leftArrow;
    public SceneObject? rightArrow;

    public void Handle(AlignData data)
    {
        var center = data.anchorRect.Center;
        // A bubble above its anchor has the anchor below it, hence the bottom arrow; an unknown
        // mode gives null, which hides all four.
        var facing = data.mode switch
        {
            AlignMode.Top => bottomArrow,
            AlignMode.Bottom => upperArrow,
            AlignMode.Left => rightArrow,
            AlignMode.Right => leftArrow,
            _ => null,
        };
        if (facing is not null)
        {
            // An anchor at (100, 50) sized 40 by 20 has its centre at (120, 60): in Top mode x
            // becomes 120 and y stays.
            var position = facing.Transform.Position;
            facing.Transform.Position = data.mode is AlignMode.Top or AlignMode.Bottom
                ? new(center.X, position.Y, 0)
                : new(position.X, center.Y, 0);
        }
        foreach (var arrow in (ReadOnlySpan<SceneObject?>)[upperArrow, bottomArrow, leftArrow, rightArrow])
            arrow?.SetActive(ReferenceEquals(arrow, facing));
    }
}
