namespace Brimlock.Outside;

/// <summary>Reaches the services that the content provides behind this folder's interfaces.</summary>
internal static class OutsideService
{
    public static T Get<T>() where T : class =>
        App.Service<T>() ?? throw new InvalidOperationException($"This build has no {typeof(T).Name}.");

    /// <summary>A native part that is missing, or that fails, gives no answer: the type's default.</summary>
    public static T? AskNative<T>(Func<INativePart, T> call)
    {
        try
        {
            return App.Service<INativePart>() is { } native ? call(native) : default;
        }
        catch (Exception exception)
        {
            Log.Info(exception.StackTrace ?? exception.Message);
            return default;
        }
    }
}
