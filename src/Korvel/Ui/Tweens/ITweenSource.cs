namespace Korvel.Ui.Tweens;

/// <summary>Something that gives an authored sequence and knows how long it lasts.</summary>
public interface ITweenSource
{
    string GetTweenName(int index);

    /// <summary>The kept sequence, built on first use.</summary>
    Tween GetTween(int index);

    /// <summary>A new sequence that the caller owns.</summary>
    Tween GetBrandNewTween(int index);

    float TotalDuration();

    void OnBeforeEditorPlay();

    void OnBeforeEditorRewind();
}
