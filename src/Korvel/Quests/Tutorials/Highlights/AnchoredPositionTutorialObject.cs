namespace Korvel.Quests.Tutorials;

/// <summary>A panel that jumps to where the tutorial shows it and glides back when the highlight ends.</summary>
public sealed class AnchoredPositionTutorialObject : TutorialObject
{
    public int yOffsetDefault;
    public int yOffsetTutorial;

    /// <summary>Seconds of the way back.</summary>
    public float transitionTime = 0.3f;

    private RectTransform Rect => SceneObject.RectTransform;

    public override void EnableObject(int context)
    {
        Tween.KillAllOf(Rect);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = yOffsetTutorial };
    }

    public override void DisableObject()
    {
        Tween.KillAllOf(Rect);
        Rect.TweenAnchoredY(yOffsetDefault, transitionTime);
    }

    /// <summary>Keeps where the panel stands now as its usual place.</summary>
    public void BakeToDefault() => yOffsetDefault = CurrentY();

    /// <summary>Keeps where the panel stands now as its place during the tutorial.</summary>
    public void BakeToTutorial() => yOffsetTutorial = CurrentY();

    private int CurrentY()
    {
        var y = Rect.AnchoredPosition.Y;
        return float.IsPositiveInfinity(y) ? int.MinValue : (int)y;
    }
}
