namespace Engine.Assets;

/// <summary>Authored data. Each run makes its own copy, so an asset may hold state for the run.</summary>
public abstract class DataAsset
{
    private bool isEnabled;

    /// <summary>Unless it was given, the last part of the resource path that the asset was loaded from.</summary>
    public string Name { get; set; } = "";

    /// <summary>Runs the enable hook once. Loading does it; an asset that only hangs inside another needs the call.</summary>
    public void Enable()
    {
        if (isEnabled)
            return;
        isEnabled = true;
        Log.Guard(OnEnabled);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    protected virtual void OnEnabled()
    {
    }
}
