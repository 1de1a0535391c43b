using Engine.Net;

namespace Brimlock.Helpers.Extensions;

/// <summary>Reading HTTP replies.</summary>
public static class ExtensionsWeb
{
    /// <summary>The whole content type header; empty when the reply has none.</summary>
    public static string GetContentType(this HttpReply response)
    {
        if (response.ContentType == null)
            Log.Error($"{nameof(GetContentType)} is not available in {nameof(HttpReply)}");
        return response.ContentType ?? "";
    }
}
