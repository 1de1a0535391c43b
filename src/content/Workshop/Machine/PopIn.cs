using Engine.Tweens;

namespace Content.Workshop.Machine;

/// <summary>Springs its object up to full size when it appears.</summary>
internal sealed class PopIn : SceneComponent
{
    private const float Seconds = 0.5f;

    public float startScale = 0.1f;

    protected override void OnEnabled()
    {
        Transform.LocalScale = new Vector3(startScale);
        Transform.ScaleTo(Vector3.One, Seconds, Ease.OutBack);
    }
}
