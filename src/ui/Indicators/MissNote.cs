/*
 * Keeps a badge in step with a number: each count goes through Show, which grows or shrinks the
 * object, and then into the label. One cached tween holds the animation, so a new count replaces a
 * running one.
 */
using System.Globalization;
using Engine.Text;
using Engine.Tweens;

namespace UI.Indicators;

/// <summary>A badge that pops in with its source's count and shrinks away at zero.</summary>
public sealed class MissNote : SceneComponent
{
    private const float ShowSeconds = 0.25f;
    private const float HideSeconds = 0.125f;

    public RichLabel? countLabel;

    private readonly CachedTween tween = new();

    public void Init(IMissNoteNotifier source) => this.Listen(source.OnMissedActionsCountChanged, SetCount, 0);

    public void SetCount(int count)
    {
        Show(count != 0);
        // A negative count stays visible but has no number to show: -1 reads "!", while 3 reads
        // "3".
        countLabel?.Text = count <= 0 ? "!" : count.ToString(CultureInfo.InvariantCulture);
    }

    public void Show(bool show)
    {
        var sequence = show
            ? Tween.Sequence().AppendCall(() => SceneObject.IsActive = true)
                .Append(Transform.ScaleTo(Vector3.One, ShowSeconds, Ease.OutBack))
            : Tween.Sequence().Append(Transform.ScaleTo(Vector3.Zero, HideSeconds, Ease.InQuad))
                .AppendCall(() => SceneObject.IsActive = false);
        tween.Replace(sequence.During(this), completePrevious: false);
    }
}
