using Common.UI;
using Engine.Tweens;
using static Content.Kit.Pieces;

namespace Content.Kit;

/// <summary>Pieces for the moments that the player should enjoy.</summary>
public static class Celebration
{
    private const float RaysReach = 1.55f;
    private const float PopSeconds = 0.35f;
    private const float TurnSeconds = 0.09f;
    private const int LongestQueue = 8;

    /// <summary>A line of a dialog that shows its subject on a disc, with rays behind it if they are given a colour.</summary>
    public static SceneObject Halo(SceneObject subject, float diameter, Color disc, Color? rays = null)
    {
        var stage = Box().Height(rays == null ? diameter : diameter * (1f + RaysReach) / 2f).Named("Halo");
        if (rays is { } color)
            Box().Also(new Rays { Color = color }).Size(diameter * RaysReach).Pin(Corner.Center).PoppingIn().Transform.SetParent(stage.Transform);
        Box(subject).Also(new RoundedRect { Color = disc, radius = [diameter / 2f] }).Size(diameter).Pin(Corner.Center)
            .Transform.SetParent(stage.Transform);
        return stage;
    }

    /// <summary>Grows a piece out of nothing, a moment after the sibling before it.</summary>
    public static SceneObject PoppingIn(this SceneObject piece)
    {
        const float length = PopSeconds + (LongestQueue + 1) * TurnSeconds;
        var pop = new Clip("Pop", length, t =>
        {
            var start = (Math.Min(piece.Transform.SiblingIndex, LongestQueue) + 1) * TurnSeconds;
            piece.Transform.LocalScale = new Vector3(Ease.OutBack(Scalar.InverseLerp(start, start + PopSeconds, t * length)));
        });
        return piece.Also(new ClipPlayer(pop) { AutoPlay = pop.Name });
    }
}
