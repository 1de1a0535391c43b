using Content.Kit;
using Content.Models;
using Content.Workshop.Machine;
using Engine.Rendering;
using Game.Quests.View;
using UI.Cameras;

namespace Content.Workshop;

/// <summary>The people who wait on the rug by the door.</summary>
public static class Customers
{
    private const float Scale = 1.5f;
    private const float ShadowSize = 1.7f;
    private const float ShadowLift = 0.06f;
    private const float CloseUpShare = 0.85f;

    /// <summary>A zigzag, so that no bubble hides another or a face. The first to call stand nearest the middle.</summary>
    private static readonly Spot[] Spots =
    [
        new("Nova", X: 6.85f, Z: 0.7f, Height: 1.75f, Yaw: -12f),
        new("Mara", X: 8.38f, Z: -1.4f, Height: 1.8f, Yaw: -5f),
        new("Otto", X: 9.73f, Z: 0.7f, Height: 1.75f, Yaw: 5f),
        new("Pip", X: 10.72f, Z: -1.6f, Height: 1.45f, Yaw: 12f),
    ];

    public static SceneObject Build() =>
        new SceneObject(nameof(QuestsView), [.. Spots.Select(Figure), .. Spots.Select(CloseUp)])
            .Also(new QuestsView()).Also(new Attendance());

    /// <summary>Puts the top of the head at the top of the camera's frame.</summary>
    private static SceneObject CloseUp(Spot spot)
    {
        var radius = spot.Height * Scale * CloseUpShare / 2f;
        return new SceneObject(nameof(CloseUp)) { Transform = { LocalPosition = spot.Crown - Vector3.UnitY * radius } }
            .Also(new PointOfInterest { id = spot.Name, radius = radius });
    }

    /// <summary>The marker is at the top of the head, because speech bubbles point at it.</summary>
    private static SceneObject Figure(Spot spot, int index)
    {
        var model = CustomerModels.Get(spot.Name);
        var (head, arm) = (Part(model.Head), Part(model.Arm));
        var body = Part(model.Body, head, arm);
        var shadow = new SceneObject("Shadow");
        shadow.Transform.LocalPosition = Vector3.UnitY * ShadowLift / Scale;
        shadow.Transform.LocalScale = new Vector3(ShadowSize / Scale);
        Renderer.AddTo(shadow, Mesh.Patch, Material.Shadow());

        var stand = new SceneObject("Stand", shadow, body).Also(new PopIn()).Hidden().Transform;
        (stand.LocalPosition, stand.LocalEuler) = (-Vector3.UnitY * spot.Height, Vector3.UnitY * spot.Yaw);
        return new SceneObject(spot.Name, stand.SceneObject) { Transform = { LocalPosition = spot.Crown, LocalScale = new(Scale) } }
            .Also(new QuestsSourceView())
            .Also(new Fidget(body.Transform, head.Transform, arm.Transform, phase: (float)index / Spots.Length));
    }

    private static SceneObject Part(FigurePart part, params ReadOnlySpan<SceneObject> attached) =>
        new SceneObject(part.Mesh.Name, attached) { Transform = { LocalPosition = part.Pivot } }
            .Showing(part.Mesh, Material.Lit(Color.White));

    /// <param name="Height">Of the unscaled figure. It is written down so that the scene need not wait for the meshes.</param>
    private sealed record Spot(string Name, float X, float Z, float Height, float Yaw)
    {
        public Vector3 Crown => new(X, Room.FloorY + Height * Scale, Z);
    }
}
