namespace Korvel.Engine.Tweens;

/// <summary>Chainable settings of a tween. Setting a callback replaces the earlier one of its kind.</summary>
public static class TweenSettings
{
    public static T WithEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        (tween.Ease, tween.EaseCurve) = (ease, null);
        return tween;
    }

    /// <summary>Eases by a curve whose time runs from 0 to 1.</summary>
    public static T WithEase<T>(this T tween, Curve curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T WithDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Runs this many passes in all, or <see cref="Tween.Endless"/>. Zero counts as one.</summary>
    public static T WithLoops<T>(this T tween, int passes, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        (tween.Loops, tween.LoopMode) = (passes == 0 ? 1 : passes, mode);
        return tween;
    }

    /// <summary>Names what the tween belongs to: it can be killed by it, and dies when that is destroyed.</summary>
    public static T WithTarget<T>(this T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Survives completion, so that it can be restarted or played backward.</summary>
    public static T Kept<T>(this T tween)
        where T : Tween
    {
        tween.IsKept = true;
        return tween;
    }

    /// <summary>Waits for a call to play.</summary>
    public static T Paused<T>(this T tween)
        where T : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>Ignores the time scale.</summary>
    public static T Unscaled<T>(this T tween)
        where T : Tween
    {
        tween.IsUnscaled = true;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Updated = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Completed = callback;
        return tween;
    }

    /// <summary>Called on returning to the start: by a rewind, a restart or playing backward.</summary>
    public static T OnRewind<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Rewound = callback;
        return tween;
    }

    /// <summary>Called when the tween dies, which one that is not kept also does on completion.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.Killed = callback;
        return tween;
    }
}
