namespace Korvel.Engine.Tweens;

/// <summary>How a rotation tween reaches its angles.</summary>
public enum RotationMode
{
    /// <summary>The shortest way round to the given angles.</summary>
    Shortest,

    /// <summary>Through every degree up to the given angles: 720 makes two turns.</summary>
    Beyond360,

    /// <summary>By the given angles, about the object's own axes, from the rotation it has.</summary>
    Relative,
}

/// <summary>Tweens of an object's pose. Their target is the transform.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this SceneTransform target, Vector3 end, float duration) =>
        Tween.To(() => target.Position, value => target.Position = value, end, duration).WithTarget(target);

    /// <summary>Takes as long as the way from the present position needs at this many units a second.</summary>
    public static ValueTween<Vector3> TweenPositionAtSpeed(this SceneTransform target, Vector3 end, float speed) =>
        target.TweenPosition(end, speed > 0f ? Vector3.Distance(target.Position, end) / speed : 0f);

    public static ValueTween<Vector3> TweenLocalPosition(this SceneTransform target, Vector3 end, float duration) =>
        Tween.To(() => target.LocalPosition, value => target.LocalPosition = value, end, duration).WithTarget(target);

    public static ValueTween<float> TweenLocalX(this SceneTransform target, float end, float duration) =>
        target.TweenLocalAxis(0, end, duration);

    public static ValueTween<float> TweenLocalY(this SceneTransform target, float end, float duration) =>
        target.TweenLocalAxis(1, end, duration);

    public static ValueTween<float> TweenLocalZ(this SceneTransform target, float end, float duration) =>
        target.TweenLocalAxis(2, end, duration);

    public static ValueTween<Vector3> TweenScale(this SceneTransform target, Vector3 end, float duration) =>
        Tween.To(() => target.LocalScale, value => target.LocalScale = value, end, duration).WithTarget(target);

    public static ValueTween<Vector3> TweenScale(this SceneTransform target, float end, float duration) =>
        target.TweenScale(new Vector3(end), duration);

    public static Tween TweenRotation(
        this SceneTransform target,
        Vector3 degrees,
        float duration,
        RotationMode mode = RotationMode.Shortest
    ) => Turn(() => target.Rotation, value => target.Rotation = value, degrees, duration, mode).WithTarget(target);

    public static Tween TweenLocalRotation(
        this SceneTransform target,
        Vector3 degrees,
        float duration,
        RotationMode mode = RotationMode.Shortest
    ) =>
        Turn(() => target.LocalRotation, value => target.LocalRotation = value, degrees, duration, mode)
            .WithTarget(target);

    /// <summary>
    /// Swells by <paramref name="punch"/> and springs back to the start scale, in <paramref name="vibrations"/>
    /// swings a second. <paramref name="elasticity"/> (0 to 1) is how far it swings below the start scale.
    /// </summary>
    public static Tween PunchScale(
        this SceneTransform target,
        Vector3 punch,
        float duration,
        int vibrations = 10,
        float elasticity = 1f
    )
    {
        var swings = Math.Max(1, (int)(vibrations * duration));
        return new ValueTween<Vector3>(
            () => target.LocalScale,
            value => target.LocalScale = value,
            punch,
            duration,
            Swing,
            Vector3.Add
        ).WithTarget(target);

        Vector3 Swing(Vector3 start, Vector3 by, float progress)
        {
            var swing = MathF.Sin(progress * swings * MathF.PI) * (1f - progress) / (1f - 0.5f / swings);
            return start + by * (swing < 0f ? swing * Math.Clamp(elasticity, 0f, 1f) : swing);
        }
    }

    private static ValueTween<float> TweenLocalAxis(this SceneTransform target, int axis, float end, float duration) =>
        Tween
            .To(
                () => target.LocalPosition[axis],
                value => target.LocalPosition = target.LocalPosition.WithElement(axis, value),
                end,
                duration
            )
            .WithTarget(target);

    private static Tween Turn(
        Func<Quaternion> get,
        Action<Quaternion> set,
        Vector3 degrees,
        float duration,
        RotationMode mode
    )
    {
        if (mode == RotationMode.Relative)
        {
            var start = Quaternion.Identity;
            return Tween.To(ReadStart, turned => set(start * Rotations.Euler(turned)), degrees, duration);

            Vector3 ReadStart()
            {
                start = get();
                return Vector3.Zero;
            }
        }

        if (mode == RotationMode.Beyond360)
            return Tween.To(() => get().ToEuler(), angles => set(Rotations.Euler(angles)), degrees, duration);

        return new ValueTween<Quaternion>(get, set, Rotations.Euler(degrees), duration, Arc, Quaternion.Multiply);
    }

    private static Quaternion Arc(Quaternion from, Quaternion to, float progress) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, progress));
}
