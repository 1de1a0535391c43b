using Content.Modelling;
using Engine.Rendering;

namespace Content.Models;

/// <summary>A customer's toy figure, which stands on y = 0 and faces -z. Its meshes carry their own colours.</summary>
public sealed class CustomerModel
{
    /// <summary>Degrees about z that raise <see cref="Arm"/> for a wave.</summary>
    public const float WaveAngle = 96f;

    /// <summary>The share of the neck's height that a portrait leaves out.</summary>
    private const float PortraitCrop = 0.8f;

    /// <param name="bodyScale">Shrinks all but the head, which is what makes a child.</param>
    /// <param name="body">In <see cref="Details.Unit"/>s, as are the others.</param>
    /// <param name="head">Around the skull's centre.</param>
    /// <param name="arm">Hanging from the origin.</param>
    /// <param name="prop">Held at the origin. The portrait leaves it out, to keep the face in the middle.</param>
    internal CustomerModel(string name, float bodyScale, Func<Solid> body, Func<Solid> head, Func<Solid> arm, Func<Solid> prop)
    {
        var scale = bodyScale * Details.Unit;
        Lazy<Solid> bodySolid = new(() => body().Scale(scale));
        Lazy<Solid> headSolid = new(() => head().Move(0f, Anatomy.SkullAboveNeck, 0f).Scale(Details.Unit));
        Lazy<Solid> armSolid = new(() => arm().Scale(scale));

        Name = name;
        Body = Part(nameof(Body), () => bodySolid.Value + prop().Move(Anatomy.Grip).Scale(scale), Vector3.Zero);
        Head = Part(nameof(Head), () => headSolid.Value, Anatomy.Neck * scale);
        Arm = Part(nameof(Arm), () => armSolid.Value, Anatomy.Shoulder * scale);
        var whole = Solid.Mesh(name, () => bodySolid.Value + headSolid.Value.Move(Head.Pivot) + armSolid.Value.Move(Arm.Pivot));
        Portrait = new MeshSprite(whole) { Yaw = 12f, Pitch = 4f, CropHeight = Head.Pivot.Y * PortraitCrop };

        FigurePart Part(string part, Func<Solid> model, Vector3 pivot) => new(Solid.Mesh(name + part, model), pivot);
    }

    public string Name { get; }

    /// <summary>Legs, trunk, and the arm that holds the prop.</summary>
    public FigurePart Body { get; }

    public FigurePart Head { get; }

    /// <summary>The free arm, hanging on the +x side.</summary>
    public FigurePart Arm { get; }

    /// <summary>Up to the top of the hair or the hat.</summary>
    public float Height => Head.Pivot.Y + Head.Mesh.Bounds.Max.Y;

    public Sprite Portrait { get; }
}
