using Content.Kit;
using Content.Modelling;
using Content.Models;
using Data.Printer;
using Engine.Rendering;
using Game.Printer;

namespace Content.Workshop.Machine;

/// <summary>The words that the printer is put together in. Lengths are those of the <see cref="Plan"/>.</summary>
internal static class Rigging
{
    private const float Gloss = 0.5f;

    public static SceneObject At(this SceneObject piece, Vector3 position)
    {
        piece.Transform.LocalPosition = position * Details.Unit;
        return piece;
    }

    public static SceneObject At(this SceneObject piece, float x, float y, float z) => piece.At(new Vector3(x, y, z));

    public static SceneObject Plastic(Func<Solid> shape) => Drawn(nameof(Plastic), shape, Material.Lit(Color.White, Gloss));

    public static SceneObject Lamp(Func<Solid> shape) => Drawn(nameof(Lamp), shape, Material.Glowing(Color.White, 1f));

    public static SceneObject Drawn(string name, Func<Solid> shape, Material material) =>
        Renderer.AddTo(new SceneObject(name), Solid.Mesh(name, () => shape().Scale(Details.Unit)), material).SceneObject;

    /// <summary>A soft shadow or pool of light on a level surface.</summary>
    public static SceneObject Pool(Material material, float width, float depth)
    {
        var pool = Renderer.AddTo(new SceneObject(nameof(Pool)), Mesh.Patch, material).Transform;
        pool.LocalScale = new Vector3(width * Details.Unit, 1f, depth * Details.Unit);
        return pool.SceneObject;
    }

    /// <summary>A soft light that faces the front.</summary>
    public static SceneObject Halo(Color color, float width, float height)
    {
        var halo = Pool(Material.Blob(color), width, height);
        halo.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        return halo;
    }

    /// <summary>What is seen of a part. It pops in apart from the part's mount points, which must keep their unit scale.</summary>
    public static SceneObject Look(params ReadOnlySpan<SceneObject> pieces) =>
        new SceneObject(nameof(Look), pieces).Also(new PopIn());

    /// <summary>The look of a part that spans the printer, and would tear loose if it grew from nothing.</summary>
    public static SceneObject LargeLook(params ReadOnlySpan<SceneObject> pieces) =>
        new SceneObject(nameof(Look), pieces).Also(new PopIn { startScale = 0.85f });

    public static SceneObject Mount(PrinterProperty property) =>
        new SceneObject($"{property}Mount").Also(new SkinPlace { property = property });

    /// <summary>A joint along which the part of the property, or else the next mount point down, slides.</summary>
    public static SceneObject Slide(Vector3 axis, PrinterProperty property, params ReadOnlySpan<SceneObject> riders) =>
        new SceneObject($"{property}Slide", riders)
            .Also(new SkinPlace { property = property, joint = SkinPlace.Joint.Axis, axisDirection = axis });

    public static SceneObject Part(params ReadOnlySpan<SceneObject> pieces) => new(nameof(Part), pieces);
}
