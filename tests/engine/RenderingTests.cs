/*
 * Checks the camera's projection, the materials of renderers, the draw lists and particle emitters
 * on a headless TestApp, without drawing anything. Thing places a renderer on the z axis, so that
 * for a camera left at the origin its z is also its depth.
 */
using Engine.Rendering;
using Engine.UI;

namespace Tests.EngineTests;

public class RenderingTests
{
    [Fact]
    public void The_camera_frames_its_subject_in_the_viewport_and_its_rays_lead_back_to_the_world()
    {
        using var app = new TestApp();
        var camera = new SceneObject("Camera").Spawn().Add(new Camera { FieldOfView = 90f, Viewport = new Rect(0f, 0.5f, 1f, 1f) });
        (camera.Transform.LocalPosition, camera.Transform.LocalEuler) = (new Vector3(1f, 2f, 3f), new Vector3(20f, 70f, 0f));
        // At depth 4 a view of 90° reaches 4 up and 4 × 1.125 = 4.5 sideways. So x = 2 gives 270 +
        // 270 × 2 / 4.5 = 390, and y = 4 lies on the upper edge, at 960.
        var point = camera.Transform.ToWorldPoint(new Vector3(2f, 4f, 4f));

        var onScreen = camera.WorldToScreenPoint(point);

        Assert.Equal(540f / 480f, camera.Aspect);
        Assert.Equal(new Vector3(390f, 960f, 4f), Vector3.Round(onScreen));
        // The point is 6 from the camera, as 2² + 4² + 4² = 36, so a ray of unit steps from the
        // camera meets it at 6.
        Assert.InRange(Vector3.Distance(point, camera.ScreenPointToRay(onScreen.AsVector2()).At(6f)), 0f, 0.001f);
    }

    [Fact]
    public void Changing_own_materials_leaves_the_shared_one_alone()
    {
        using var app = new TestApp();
        var shared = Material.Lit(Color.White);
        var renderer = Thing(shared, 0f);

        // Asking for Materials gives the renderer copies of its own, and from then on
        // SharedMaterial returns the copy too, hence the black below.
        renderer.Materials[0].Color = Color.Black;
        Assert.Equal((Color.White, Color.Black), (shared.Color, renderer.SharedMaterial?.Color));

        // Assigning the shared material drops the changed copy, so the renderer shows white again.
        renderer.SharedMaterial = shared;
        Assert.Equal(Color.White, renderer.Material?.Color);
    }

    [Fact]
    public void The_draw_list_orders_what_is_in_sight_and_leaves_a_model_view_its_own_objects()
    {
        using var app = new TestApp();
        var camera = new SceneObject("Camera").Spawn().Add<Camera>();
        foreach (var depth in new[] { 5f, -5f, 3f, 8f })
        {
            Thing(Material.Lit(Color.White), depth);
            Thing(Material.Shadow(), depth);
        }
        Thing(Material.Lit(Color.White), 4f).Enabled = false;
        var view = SceneObject.UI("Model").Add<ModelView>();
        view.UIRect.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(400f));
        SceneObject.UI("Canvas", view.SceneObject).Add<Canvas>().SceneObject.Spawn();
        var model = Thing(Material.Lit(Color.Black), 6f);
        model.Transform.SetParent(view.Transform);
        var list = new SceneDrawList();

        list.Collect(camera);
        // Opaque things run from near to far and transparent ones from far to near, so that each
        // blends over what lies behind it. The depth of -5 is behind the camera, the one at 4 is
        // disabled, and the one at 6 belongs to the model view.
        Assert.Equal([3f, 5f, 8f], list.Opaque.ToArray().Select(item => item.LocalToWorld.Translation.Z));
        Assert.Equal([8f, 5f, 3f], list.Transparent.ToArray().Select(item => item.Depth));

        list.Collect(view);
        // A single entry also shows that Collect starts afresh and keeps nothing of the camera's
        // list.
        Assert.Same(model.SharedMaterial, Assert.Single(list.Opaque.ToArray()).Material);
    }

    [Fact]
    public void Particles_outlive_their_emission_until_they_are_cleared()
    {
        using var app = new TestApp();
        var smoke = new SceneObject("Smoke").Add(new ParticleEmitter { burst = 10, playsAtStart = false });
        var sparks = new SceneObject("Sparks", smoke.SceneObject).Spawn().Add(new ParticleEmitter { rate = 30f });

        app.Host.Advance(0.5);
        sparks.IsEmitting = false;
        app.Host.Step();
        // Half a second at 30 a second makes 15, or 14 when the last is not yet due. They must
        // still be there after the emission has ended.
        Assert.InRange(sparks.Count, 14, 15);
        app.Host.Advance(1);
        Assert.Equal((0, 0), (sparks.Count, smoke.Count));

        sparks.Play();
        sparks.Play();
        // Play reaches the child emitter as well, and a second call must not add another burst of
        // 10.
        Assert.Equal(10, smoke.Count);
        sparks.StopAndClear();
        Assert.Equal(0, smoke.Count);
    }

    private static Renderer Thing(Material material, float depth)
    {
        var renderer = Renderer.AddTo(new SceneObject("Thing").Spawn(), Mesh.Patch, material);
        renderer.Transform.LocalPosition = Vector3.UnitZ * depth;
        return renderer;
    }
}
