namespace Core.Trade;

/// <summary>
/// The outcome of one payment. A callback attached after the outcome is known runs at once, and a second callback of a kind
/// replaces the first.
/// </summary>
public sealed class TradeReactionBuilder
{
    private Action? onSuccess;
    private Action? onFail;
    private Action<bool>? onResult;
    private bool? result;

    /// <summary>Every set runs the callbacks again.</summary>
    public bool Result
    {
        set
        {
            result = value;
            (value ? onSuccess : onFail)?.Invoke();
            onResult?.Invoke(value);
        }
    }

    public TradeReactionBuilder OnSuccess(Action? action)
    {
        onSuccess = action;
        if (result == true)
            action?.Invoke();
        return this;
    }

    public TradeReactionBuilder OnFail(Action? action)
    {
        onFail = action;
        if (result == false)
            action?.Invoke();
        return this;
    }

    public TradeReactionBuilder OnResult(Action<bool>? action)
    {
        onResult = action;
        if (result is { } known)
            action?.Invoke(known);
        return this;
    }
}
