namespace Engine.Physics;

/// <summary>Sweeps shapes through the colliders. Transforms count as they stand; there is nothing to synchronise.</summary>
public static class Casts
{
    /// <summary>The first collider that a box meets on its way; at distance 0 when it cuts a surface from the start.</summary>
    /// <param name="direction">Of any length.</param>
    public static CastHit? Box(
        Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion rotation, float maxDistance, int layerMask = Layers.All)
    {
        var box = new SweptBox(center, halfExtents, direction, rotation);
        CastHit? nearest = null;
        foreach (var collider in Collider.Running)
        {
            if (collider.SceneObject.IsInMask(layerMask)
                && box.DistanceTo(collider.Shape, nearest?.Distance ?? maxDistance) is { } distance)
                nearest = new CastHit(collider, distance);
        }
        return nearest;
    }

    /// <summary>Replaces the list's content with every collider on the ray, nearest first.</summary>
    public static void Ray(Ray ray, List<CastHit> hits, float maxDistance = float.MaxValue, int layerMask = Layers.All)
    {
        var point = new SweptBox(ray.Origin, Vector3.Zero, ray.Direction, Quaternion.Identity);
        hits.Clear();
        foreach (var collider in Collider.Running)
        {
            if (collider.SceneObject.IsInMask(layerMask) && point.DistanceTo(collider.Shape, maxDistance) is { } distance)
                hits.Add(new CastHit(collider, distance));
        }
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
    }
}
