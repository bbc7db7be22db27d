using Korvel.Services.Utility;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Ui;

/// <summary>A speech bubble: a light plate round its content, with a tail on whichever side faces the speaker.</summary>
public static class Bubbles
{
    public const float MaxWidth = 640;

    /// <summary>How far a tail reaches out of the plate.</summary>
    public const float TailReach = TailSize * 0.7071f;

    public static readonly Color Plate = Theme.Text;
    public static readonly Color Ink = Theme.Sunken;

    private const float TailSize = 32;

    public static BubbleAlignBehaviour SpeechBubble(params SceneComponent?[] content)
    {
        var upper = Tail("UpperTail", Alignment.Top);
        var bottom = Tail("BottomTail", Alignment.Bottom);
        var left = Tail("LeftTail", Alignment.Left);
        var right = Tail("RightTail", Alignment.Right);
        var shadow = Shape(Color.Black.WithAlpha(0.35f), Theme.Radius).Named("Shadow").Stretched(new(-6, -2, -6, -14));
        shadow.Softness = 18;
        var plate = Shape(Plate, Theme.Radius).Named("Plate").Stretched();
        var bubble = Column([shadow, plate, upper, bottom, left, right, .. content])
            .Spaced(Theme.Tight)
            .Padded(new(Theme.Gap, Theme.Tight + 6))
            .Named("SpeechBubble");
        bubble.With(
            new SizeFitter
            {
                FitWidth = true,
                FitHeight = true,
                MaxWidth = MaxWidth,
            }
        );
        return bubble.With(
            new BubbleAlignBehaviour
            {
                handlers =
                [
                    new ArrowPositionHandler
                    {
                        upperArrow = upper.SceneObject,
                        bottomArrow = bottom.SceneObject,
                        leftArrow = left.SceneObject,
                        rightArrow = right.SceneObject,
                    },
                ],
            }
        );
    }

    /// <summary>What a person says, in body text that wraps within the bubble's greatest width.</summary>
    public static BubbleAlignBehaviour Saying(string text) => SpeechBubble(Text(text, color: Ink).Centered());

    /// <summary>A diamond half hidden under the plate's edge, so that only its point shows.</summary>
    private static Image Tail(string name, Alignment edge)
    {
        var tail = Shape(Plate, 4).Named(name).Pinned(edge, Vector2.Zero, new(TailSize));
        tail.RectTransform.Pivot = new(0.5f);
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        return tail;
    }
}
