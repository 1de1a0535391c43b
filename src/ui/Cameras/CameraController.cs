/*
 * Keeps the enabled contexts in order of arrival and, when that list changes, tweens the camera
 * from its present state to a new rails position, rotation and field of view. The newest context
 * with a known point decides the aim, and the newest with a rails node of its id decides the
 * position, so the two may differ. OnFirstFrame finds the camera and the points; before it,
 * UpdatePosition only logs a warning.
 */
using System.Globalization;
using System.Text;
using Brimlock.Helpers.Singletons;
using Engine.Rendering;
using Engine.Tweens;

namespace UI.Cameras;

/// <summary>Moves the camera along its rails and aims it, as the newest enabled contexts ask.</summary>
public sealed class CameraController : SingletonBehaviour<CameraController>
{
    public string initialPoiId = "";
    public float moveTime = 3f;
    public Curve? rails;

    private readonly Dictionary<string, PointOfInterest> pointsOfInterest = [];
    private readonly StringBuilder logBuffer = new();
    private readonly List<CameraContext> contexts = [];
    private Camera? camera;
    private float railsPosition;
    private Tween? cameraTween;

    public override bool Destroyable => true;

    private string ContextIds => string.Join("->", contexts.Select(context => context.Id));

    public void AddContext(CameraContext context)
    {
        // A context added again keeps its place in the order and starts no new move.
        if (contexts.Contains(context))
            return;
        contexts.Add(context);
        ContextsChanged();
    }

    public void RemoveContext(CameraContext context)
    {
        if (contexts.Remove(context))
            ContextsChanged();
    }

    public void UpdatePosition()
    {
        logBuffer.Clear().Append("Updating Camera position: ");
        // Newer contexts without a known point are passed over. The empty string stands in for a
        // null id, which a dictionary lookup would throw on.
        var id = contexts.FindLast(context => pointsOfInterest.ContainsKey(context.Id ?? ""))?.Id;
        if (id == null || camera == null || rails == null)
        {
            Log.Warning($"{logBuffer}Context '{ContextIds}' has no PoI");
            return;
        }

        var poi = pointsOfInterest[id];
        logBuffer.Append(CultureInfo.InvariantCulture, $"Context = '{id}' PoI = '{poi}'");
        // The start is the position reached so far, so a change in the middle of a move goes on
        // from there without a jump.
        var (from, to) = (railsPosition, FindRailsPosition(rails, poi));
        Log.Info(logBuffer.ToString());

        // Killed first, or two tweens would write to the same camera. The weights are made
        // afterwards, as they take the camera's present rotation and field of view for their
        // start.
        cameraTween?.Kill();
        var weights = new PointOfInterest.WeightTween(camera, poi);
        cameraTween = Tween.Sequence()
            .Append(Tween.Over(moveTime, t => SetRailsPosition(float.Lerp(from, to, t)), Ease.InOutQuad))
            .Join(Tween.Over(moveTime, weights.SetFieldOfViewWeight, Ease.InOutQuad))
            .Join(Tween.Over(moveTime, weights.SetRotationWeight, Ease.InOutQuart))
            .During(this);
    }

    public void SetRailsPosition(float t)
    {
        railsPosition = t;
        if (camera != null && rails != null)
            camera.Transform.WorldPosition = rails.At(t);
    }

    protected override void OnFirstFrame()
    {
        camera = Camera.Main;
        // Of several points with the same id, the one found last stays.
        foreach (var point in World.FindAll<PointOfInterest>())
            pointsOfInterest[point.Id] = point;
        if (camera == null || rails == null)
            return;

        var place = camera.Transform;
        // Also sets railsPosition, from which the first move starts. The camera must be in place
        // before it is aimed below, since the aim is worked out from its position.
        place.WorldPosition = rails.GetNodeOrNearestPoint(initialPoiId, place.WorldPosition, out railsPosition, fast: false);
        if (pointsOfInterest.TryGetValue(initialPoiId, out var poi))
        {
            poi.GetCameraAspect(camera, out var rotation, out var fieldOfView);
            (place.WorldRotation, camera.FieldOfView) = (rotation, fieldOfView);
        }
    }

    private void ContextsChanged()
    {
        Log.Info("Context changed to: " + ContextIds);
        UpdatePosition();
    }

    private float FindRailsPosition(Curve curve, PointOfInterest poi)
    {
        // Goes from the newest context to the oldest: for a->b->c with nodes named a and b, the t
        // of b is returned.
        for (var i = contexts.Count - 1; i >= 0; i--)
        {
            if (curve.TryGetNode(contexts[i].Id, out var node, out var t))
            {
                logBuffer.Append(CultureInfo.InvariantCulture, $" Context='{contexts[i].Id}' -> RailsNode='{node}'");
                return t;
            }
        }

        var nearest = curve.GetNearestPoint(poi.Transform.WorldPosition, out var nearestT, fast: true);
        logBuffer.Append(CultureInfo.InvariantCulture, $" Looking from nearest {nearest} @ {nearestT}");
        return nearestT;
    }
}
