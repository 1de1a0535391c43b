using Common.UI;
using Engine.Tweens;
using Engine.UI;
using static Content.Kit.Pieces;

namespace Content.Kit;

/// <summary>Pieces for the moments that the player should enjoy.</summary>
public static class Celebration
{
    private const float RaysReach = 1.45f;
    private const float PopSeconds = 0.35f;
    private const float TurnSeconds = 0.09f;
    private const int LongestQueue = 8;

    /// <summary>A line of a dialog that shows its subject on a disc, in a wheel of rays.</summary>
    public static SceneObject Halo(SceneObject subject, float diameter, Color disc) =>
        Box(Sunburst(diameter * RaysReach), Disc(subject, diameter, disc))
            // The rays' faint tips may reach into the gaps around the line.
            .Height(diameter * RaysReach - 2f * Theme.Snug)
            .Named("Halo");

    public static SceneObject Disc(SceneObject subject, float diameter, Color color) =>
        Box(subject).Also(new RoundedRect { Color = color, radius = [diameter / 2f] }).Size(diameter).Pin(Corner.Center);

    public static SceneObject Sunburst(float diameter) =>
        Box().Also(new Rays { Color = Theme.Coin }).Size(diameter).Pin(Corner.Center).PoppingIn().Named("Sunburst");

    /// <summary>Bursts over the members of a dialog that come before it, a little above the dialog's middle.</summary>
    public static SceneObject ConfettiBurst() =>
        Box().Also(new Confetti()).Fill(new Padding(0f, 0f, 0f, 3f * Theme.ButtonHeight)).Named("Confetti");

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
