using Engine.Tweens;
using Game;

namespace Content.Workshop.Machine;

/// <summary>Springs its object up to full size when it appears, unless it is there from the start.</summary>
internal sealed class PopIn : SceneComponent
{
    private const float Seconds = 0.5f;

    public float startScale = 0.1f;

    protected override void OnEnabled()
    {
        if (StartupController.IsInstanced)
            return;
        Transform.LocalScale = new Vector3(startScale);
        Transform.ScaleTo(Vector3.One, Seconds, Ease.OutBack);
    }
}
