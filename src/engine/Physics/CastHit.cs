namespace Engine.Physics;

/// <param name="Distance">How far the cast went before it touched the collider, in world units.</param>
public readonly record struct CastHit(Collider Collider, float Distance);
