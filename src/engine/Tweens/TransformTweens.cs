/*
 * Builds tweens that write a transform's placement or a rect's anchored position. The ones with a
 * target read their start value when the tween first applies, not when the method is called, and
 * then write absolute values over whatever else was set. MoveBy adds differences instead. During
 * ties the tween to the object, and the tween kills itself at the first seek after that object is
 * destroyed.
 */
using Engine.UI;

namespace Engine.Tweens;

/// <summary>Tweens of an object's local placement. Each ends with its object.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Vector3.Lerp does not clamp, so an ease that goes past 1 carries the object beyond the
    /// target and back.
    /// </summary>
    public static Tween MoveTo(this Transform transform, Vector3 target, float duration, Func<float, float>? ease = null) =>
        Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, target, Vector3.Lerp, duration, ease)
            .During(transform.SceneObject);

    /// <summary>Moves by an offset, on top of whatever else moves the object meanwhile.</summary>
    public static Tween MoveBy(this Transform transform, Vector3 offset, float duration, Func<float, float>? ease = null)
    {
        // The eased progress already added to the position; each call captures its own, so several
        // moves can overlap.
        var done = 0f;
        return Tween.Over(duration, Step, ease).During(transform.SceneObject);

        void Step(float t)
        {
            // Going from progress 0.3 to 0.5 adds a fifth of the offset. The differences add up to
            // the last progress, which is 1, and a curve that turns back gives a negative step.
            transform.LocalPosition += offset * (t - done);
            done = t;
        }
    }

    /// <summary>Turns the shortest way.</summary>
    public static Tween RotateTo(this Transform transform, Quaternion target, float duration, Func<float, float>? ease = null) =>
        Tween.To(() => transform.LocalRotation, value => transform.LocalRotation = value, target, Quaternion.Slerp, duration, ease)
            .During(transform.SceneObject);

    public static Tween ScaleTo(this Transform transform, Vector3 target, float duration, Func<float, float>? ease = null) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, target, Vector3.Lerp, duration, ease)
            .During(transform.SceneObject);

    public static Tween SlideTo(this UIRect rect, Vector2 anchoredPosition, float duration, Func<float, float>? ease = null) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, anchoredPosition, Vector2.Lerp, duration, ease)
            .During(rect.SceneObject);
}
