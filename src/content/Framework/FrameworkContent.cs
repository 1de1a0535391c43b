using Core.Progress;

namespace Content.Framework;

/// <summary>The assets and templates of the core services.</summary>
public static class FrameworkContent
{
    public static void Register(ContentCatalog content)
    {
        content.AddAsset(() => new Progress { version = 1 });
    }
}
