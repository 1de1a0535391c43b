namespace UI.Trade;

/// <summary>Shows something on sale in one of its states.</summary>
public abstract class SalableStateView : SceneComponent
{
    private Subscription[] bindings = [];

    /// <summary>May be called again and again; each call replaces what the one before had bound.</summary>
    public abstract void Init(IStateButtonsInfo info);

    public virtual void SetActive(bool value) => SceneObject.IsActive = value;

    public virtual void Interactable(bool value)
    {
    }

    public virtual void BlockInteractable(bool value)
    {
    }

    /// <summary>Drops the subscriptions of the previous <see cref="Init"/> and keeps these.</summary>
    protected void Rebind(params Subscription[] subscriptions)
    {
        foreach (var binding in bindings)
            binding.Dispose();
        bindings = subscriptions;
    }
}
