using Engine.Rendering;

namespace UI.Cameras;

/// <summary>A sphere that the camera can be asked to look at and fit into its view.</summary>
public sealed class PointOfInterest : SceneComponent
{
    public string id = "";
    public float radius = 1f;

    public string Id => id;

    public float Radius => radius;

    public void GetCameraAspect(Camera camera, out Quaternion rotation, out float fieldOfView)
    {
        var toPoint = Transform.WorldPosition - camera.Transform.WorldPosition;
        rotation = Rotations.LookAlong(toPoint);
        fieldOfView = float.RadiansToDegrees(2f * MathF.Atan2(radius / Math.Min(camera.Aspect, 1f), toPoint.Length()));
    }

    /// <summary>Blends a camera from how it was aimed towards a point, wherever the camera has moved meanwhile.</summary>
    public readonly struct WeightTween(Camera camera, PointOfInterest poi)
    {
        private readonly Quaternion initialRotation = camera.Transform.WorldRotation;
        private readonly float initialFieldOfView = camera.FieldOfView;

        public void SetRotationWeight(float weight)
        {
            poi.GetCameraAspect(camera, out var rotation, out _);
            camera.Transform.WorldRotation = Quaternion.Slerp(initialRotation, rotation, weight);
        }

        public void SetFieldOfViewWeight(float weight)
        {
            poi.GetCameraAspect(camera, out _, out var fieldOfView);
            camera.FieldOfView = float.Lerp(initialFieldOfView, fieldOfView, Scalar.Clamp01(weight));
        }
    }
}
