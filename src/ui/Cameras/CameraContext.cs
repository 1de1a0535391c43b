namespace UI.Cameras;

/// <summary>While enabled, asks the camera to show the point of interest and use the rails node of its id.</summary>
public sealed class CameraContext : SceneComponent
{
    private string? id;

    public string? Id
    {
        get => id;
        set
        {
            id = value;
            Enabled = !string.IsNullOrWhiteSpace(id);
        }
    }

    protected override void OnEnabled()
    {
        if (string.IsNullOrWhiteSpace(id))
            Enabled = false;
        else
            CameraController.Instance.AddContext(this);
    }

    protected override void OnDisabled()
    {
        if (CameraController.IsInstanced)
            CameraController.Instance.RemoveContext(this);
    }
}
