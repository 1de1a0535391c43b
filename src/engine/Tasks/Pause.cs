namespace Engine.Tasks;

/// <summary>What a routine yields: how long it sleeps. It always sleeps at least until the next frame.</summary>
public readonly record struct Pause(double GameSeconds, Func<bool>? Condition)
{
    public static Pause NextFrame => default;

    public static Pause Seconds(double gameSeconds) => new(gameSeconds, null);

    public static Pause Until(Func<bool> condition) => new(0, condition);
}
