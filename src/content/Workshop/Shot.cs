namespace Content.Workshop;

/// <summary>A camera position, and the sphere that it fits into its square frame.</summary>
/// <param name="Id">The id of the camera contexts that ask for it.</param>
public sealed record Shot(string Id, Vector3 From, Vector3 Subject, float Radius);
