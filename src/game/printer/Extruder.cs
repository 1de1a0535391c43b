/*
 * Moves the print head towards the last cursor it was given. SetCursor only stores a target;
 * OnFrame looks up the axis joints above the head and slides them part of the way, or moves the
 * head directly if there are none.
 */
namespace Game.Printer;

/// <summary>The print head. It follows the cursor by sliding the axis joints that it hangs under.</summary>
public sealed class Extruder : PrinterSubView
{
    private const float FollowRate = 15f;

    /// <summary>The nozzle's tip, in local space.</summary>
    public Vector3 pivot;

    private readonly List<(Transform Slider, SkinPlace Joint)> axised = [];
    private SkinPart? part;
    private Vector3 worldTarget;

    public Vector3 WorldPivot => Transform.ToWorldPoint(pivot);

    /// <summary>
    /// The target is for the head's origin, not its tip: with the tip 2 below the origin and the
    /// cursor at height 5, the origin has to go to 7.
    /// </summary>
    public void SetCursor(Cursor cursor) => worldTarget = cursor.position - Transform.ToWorldVector(pivot);

    protected override void OnCreated()
    {
        base.OnCreated();
        part = SceneObject.Require<SkinPart>();
        worldTarget = WorldPivot;
    }

    protected override void OnOwner(PrinterView owner) => owner.Extruder.Value = this;

    protected override void OnFrame()
    {
        if (Vector3.DistanceSquared(worldTarget, Transform.WorldPosition) < Scalar.Epsilon)
            return;

        FindJoints();
        // The share grows with the frame time: 0.02 s gives 0.3 of the way, and from about 0.07 s
        // on the clamp holds it at 1, so a slow frame cannot overshoot.
        if (axised.Count == 0)
            Transform.WorldPosition = worldTarget;
        else
            SlideJoints(Math.Clamp(Clock.DeltaTime * FollowRate, Scalar.Epsilon, 1f));
    }

    private void FindJoints()
    {
        axised.Clear();
        // Climbs from the head to the root, pairing each moving transform with the place it sits
        // in. The list therefore starts at the head and ends with the outermost joint, which
        // SlideJoints handles first.
        for (var (slider, place) = (Transform, part?.Place); place != null; (slider, place) = (place.Transform, place.Parent))
        {
            if (place.Type == SkinPlace.Joint.Axis)
                axised.Add((slider, place));
        }
    }

    private void SlideJoints(float share)
    {
        var target = axised[^1].Joint.Transform.ToLocalPoint(worldTarget);
        for (var i = axised.Count - 1; i >= 0; i--)
        {
            var (slider, joint) = axised[i];
            var direction = Vector3.Normalize(joint.AxisDirection);
            // Projects the target onto the joint's axis, since a slider can move along that line
            // only. For an axis along X through (0, 1, 0), a target of (3, 4, 0) gives (3, 1, 0).
            var goal = joint.AxisOrigin + direction * Vector3.Dot(direction, target - joint.AxisOrigin);
            slider.LocalPosition = Vector3.Lerp(slider.LocalPosition, goal, share);
            target = slider.ToWorldPoint(joint.Transform.ToLocalPoint(target - slider.LocalPosition));
        }
    }
}
