namespace Brimlock.Web;

/// <summary>How a request ended, with the reply's body after a success and the empty text otherwise.</summary>
public sealed record WWWLoaderResult(WWWLoaderResultStatus Status, string? Result);
