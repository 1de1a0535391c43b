/*
 * Builds a scene from two roots: a room of lit models, a cut print, sparks and a sign, and a flat
 * panel with text, a model view and a button. The public spots and colours tell a window test
 * where to look and what to expect, so they must move together with the objects they describe.
 * Clicks change the button's colour and are logged, as the room's reporter logs window events,
 * which lets another process follow along.
 */
using Content.Modelling;
using Content.Models;
using Engine.Physics;
using Engine.Rendering;
using Engine.Text;
using Engine.UI;

namespace Showcase;

/// <summary>One of everything that the renderer draws, in known places, so that window tests need not follow the game's look.</summary>
public static class ShowcaseScene
{
    public static readonly Color ButtonColor = Color.Hex(0x5034FF);
    public static readonly Color ClickedColor = Color.Hex(0x22B573);
    /// <summary>
    /// Shared by the print's outside, its cut face and the fading sparks, so a change here shows in
    /// all three.
    /// </summary>
    public static readonly Color CutColor = Color.Hex(0xFF7A45);
    public static readonly Color ModelColor = Color.Hex(0x2EC5F6);

    /// <summary>Places in the window, in fractions from its top left corner.</summary>
    public static readonly Vector2 ButtonSpot = new(0.6f, 0.87f), ModelSpot = new(0.25f, 0.87f), CutSpot = new(0.5f, 0.35f);

    /// <summary>
    /// Used for both the camera's aim and the cut itself, which keeps the cut face in the middle of
    /// the camera's view when the height changes.
    /// </summary>
    private const float CutHeight = 0.7f;

    private static readonly Vector3 Eye = new(0f, 3.2f, -7f);

    public static ContentCatalog Create() => new ContentCatalog().AddScene("Showcase", Room, Panel);

    private static SceneObject Room()
    {
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 36f, Viewport = new Rect(0f, 0.3f, 1f, 1f) });
        camera.Transform.LocalPosition = Eye;
        camera.Transform.LocalRotation = Rotations.LookAlong(new Vector3(0f, CutHeight, 0f) - Eye);

        var floor = Thing("Floor", Mesh.Patch, Material.Lit(Color.Hex(0xE0B183), gloss: 0f), new(0f, 0f, -3f));
        floor.Transform.LocalScale = new Vector3(30f, 1f, 14f);
        // Bold markup with Latin and Cyrillic letters in one label, so both scripts and the change
        // of weight get drawn.
        var sign = new SceneObject("Sign").Add(new RichWorldLabel { Text = "<b>Little</b> Слои", Size = 0.4f, Color = ButtonColor });
        sign.Transform.LocalPosition = new Vector3(0f, 2.2f, 1f);

        var room = new SceneObject(
            "Room", camera.SceneObject, floor, sign.SceneObject, Print(), Sparks(),
            Item("Teapot", -1.1f, -1.6f), Item("RubberDuck", 1.1f, -1.6f), Item("Rocket", -1.4f, 1.5f), Item("Robot", 1.4f, 1.5f));
        room.Add<Reporter>();
        return room;
    }

    // Two pieces that overlap: the cut face must hide the faces that lie inside.
    private static SceneObject Print()
    {
        var mesh = Solid.Mesh("Print", () => Shapes.Cylinder(0.55f, 1.2f).On(0f).Paint(CutColor) + Shapes.Sphere(0.3f).On(0.05f));
        // The layer height here matches the material's layer lines below; change the two together.
        var cut = new Cut { Position = new Vector3(0.25f, CutHeight, 0f), LayerHeight = 0.06f, Color = CutColor };
        var print = Thing("Print", mesh, new Material { LayerLines = 0.06f, Cut = cut }, Vector3.Zero);
        // The collider takes the same mesh that is drawn, so taps are tested against the print's
        // real shape.
        print.Add(new MeshCollider { Mesh = mesh });
        print.Add<TapTarget>();
        return print;
    }

    private static SceneObject Sparks()
    {
        // At 40 sparks a second, each living 0.6 seconds, about 24 are in the air at once. The end
        // colour has zero alpha, so they fade out instead of vanishing.
        var sparks = new SceneObject("Sparks").Add(new ParticleEmitter
        {
            rate = 40f,
            speed = 3f,
            lifetime = 0.6f,
            gravity = new Vector3(0f, -6f, 0f),
            startSize = 0.08f,
            endSize = 0.03f,
            streak = 0.05f,
            startColor = Color.Hex(0xFFC233),
            endColor = CutColor with { A = 0f },
        });
        sparks.Transform.LocalPosition = new Vector3(0f, 1.2f, 1f);
        return sparks.SceneObject;
    }

    private static SceneObject Item(string name, float x, float z)
    {
        var mesh = ItemModels.Get(name).Mesh;
        var model = Thing("Model", mesh, Material.Lit(Color.White, gloss: 0.6f), Vector3.Zero);
        // Fits the larger of width and height to 1.1 units: a mesh 2 wide and 4 high is scaled by
        // 1.1 / 4 = 0.275. Depth is not considered.
        model.Transform.LocalScale = new Vector3(1.1f / Math.Max(mesh.Bounds.Size.X, mesh.Bounds.Size.Y));
        // The shadow is the model's sibling, so the model's scale does not touch it. It lies 0.01
        // above the floor, since two surfaces at the same height would flicker.
        var item = new SceneObject(name, model, Thing("Shadow", Mesh.Patch, Material.Shadow(), new(0.05f, 0.01f, 0f)));
        item.Transform.LocalPosition = new Vector3(x, 0f, z);
        return item;
    }

    /// <summary>
    /// The position is local, so it counts from whatever parent the object is given later.
    /// </summary>
    private static SceneObject Thing(string name, Mesh mesh, Material material, Vector3 position)
    {
        var thing = new SceneObject(name);
        thing.Transform.LocalPosition = position;
        Renderer.AddTo(thing, mesh, material);
        return thing;
    }

    private static SceneObject Panel()
    {
        var sheet = Place(new Image { IsPointerTarget = true }, new(0.5f, 0.85f), new(1080f, 576f));
        var text = new RichLabel { Text = "<b>Hello</b>, <color=#F0484F>привет</color>!", Size = 72f, Color = Color.Black };
        var ball = Thing("Ball", Solid.Mesh("Ball", () => Shapes.Sphere(130f).On(0f)), Material.Lit(ModelColor), Vector3.Zero);
        var model = Place(new ModelView(), ModelSpot, new(320f));
        // Hung under the view rather than listed in the panel below, because the view is what
        // draws it.
        ball.Transform.SetParent(model.Transform);

        // The handler captures this counter, so it lasts as long as the button; the first click
        // logs "Click 1".
        var (face, clicks) = (new Image { Color = ButtonColor, IsPointerTarget = true }, 0);
        var button = Place(face, ButtonSpot, new(300f, 160f)).Add<Button>();
        button.OnClick.Subscribe(() =>
        {
            face.Color = ClickedColor;
            Log.Info(FormattableString.Invariant($"Click {++clicks}"));
        });

        var panel = SceneObject.UI("Panel", sheet, Place(text, new(0.5f, 0.75f), new(900f, 120f)), model, button.SceneObject);
        panel.Add<Canvas>();
        return panel;
    }

    private static SceneObject Place(Graphic graphic, Vector2 spot, Vector2 size)
    {
        var element = SceneObject.UI(graphic.GetType().Name);
        // Spots count down from the top while the interface counts up from the bottom, hence the
        // flip: 0.87 becomes 0.13. Without it the button would not be where the public spot says.
        element.UIRect.Place(new Vector2(spot.X, 1f - spot.Y), Vector2.Zero, size);
        element.Add(graphic);
        return element;
    }
}
