namespace Engine.Net;

/// <summary>How a request ended.</summary>
/// <param name="Status">The HTTP status, or 0 when no reply came.</param>
/// <param name="ContentType">The whole header, parameters included; null when there is none.</param>
/// <param name="Error">What went wrong; it never quotes the path or query, which may hold a key.</param>
public sealed record HttpReply(int Status, string Text, string? ContentType, string? Error)
{
    /// <summary>No connection, or the time ran out.</summary>
    public bool IsNetworkError => Status == 0;

    public bool IsHttpError => Status >= 400;

    public bool IsSuccess => !IsNetworkError && !IsHttpError;
}
