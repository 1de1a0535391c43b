/*
 * Checks how CameraController places the camera for the active contexts and how Curve finds the
 * point nearest to a position. Both tests use Rails, three nodes on the X axis from 0 to 20, so
 * the expected numbers can be worked out by hand.
 */
using Engine.Rendering;
using UI.Cameras;

namespace Tests.UITests;

public class CameraTests
{
    [Fact]
    public void The_newest_contexts_choose_the_subject_and_the_rails_node_independently()
    {
        using var app = new TestApp();
        var camera = new SceneObject("Camera").Add<Camera>();
        var vase = At("Vase", 10, 0, 10).Add(new PointOfInterest { id = "Vase" });
        var controller = new CameraController { rails = Rails(), moveTime = 1 };
        new SceneObject("Scene", camera.SceneObject, vase.SceneObject, controller.rails.SceneObject).Add(controller).SceneObject.Spawn();
        app.Host.Step();
        Screen.Size = new Vector2(500, 1000);

        Context("Vase");
        // Lets the move of 1 second finish. Middle, at X 10, is the node nearest to the vase;
        // 22.62 degrees is 2 * atan(0.2), which spans 4 units at the distance of 10.
        app.Host.Advance(1.1);
        Assert.Equal(10, camera.Transform.WorldPosition.X, 0.01f);
        Assert.Equal(22.62f, camera.FieldOfView, 0.01f);

        var node = Context("Left");
        // The blank context is the newest yet changes nothing: Left sets the node, Vase stays the
        // subject, and from (0, 0) to (10, 10) the heading is 45 degrees.
        Context(" ");
        app.Host.Advance(1.1);
        Assert.Equal((0, 45), (MathF.Round(camera.Transform.WorldPosition.X), MathF.Round(camera.Transform.LocalEuler.Y)));

        node.SceneObject.Destroy();
        app.Host.Advance(1.1);
        Assert.Equal(10, camera.Transform.WorldPosition.X, 0.01f);
        Assert.Contains("Context changed to: Vase->Left", app.Logged(LogLevel.Info));
        Assert.Empty(app.Problems);
    }

    [Theory]
    [InlineData(true, 10f, 0.5f)]
    [InlineData(false, 13f, 0.65f)]
    public void The_nearest_point_is_a_node_when_fast_and_lies_between_nodes_otherwise(bool fast, float x, float t)
    {
        using var app = new TestApp();

        // Fast snaps 13 to the node at 10; otherwise 13 of 20 units gives t = 0.65.
        var point = Rails().GetNearestPoint(new Vector3(13, 5, 0), out var found, fast);

        Assert.Equal(x, point.X, 0.2f);
        Assert.Equal(t, found, 0.03f);
    }

    private static Curve Rails() => new SceneObject("Rails", At("Left", 0), At("Middle", 10), At("Right", 20)).Add<Curve>();

    private static CameraContext Context(string id) => new SceneObject("Context").Spawn().Add(new CameraContext { Id = id });

    private static SceneObject At(string name, float x, float y = 0, float z = 0) =>
        new(name) { Transform = { LocalPosition = new Vector3(x, y, z) } };
}
