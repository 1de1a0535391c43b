/*
 * Registers the starting objects of the core services, each through a factory.
 */
using Core.Boosts;
using Core.Progress;
using Core.Shop;
using Core.Time;
using Services.Api;

namespace Content.Framework;

/// <summary>The assets and templates of the core services.</summary>
public static class FrameworkContent
{
    public static void Register(ContentCatalog content)
    {
        content.AddAsset(() => new Progress { version = 1 });
        content.AddAsset(() => new TimeController());
        content.AddAsset(() => new Boosts());
        content.AddAsset(() => new ShopController());
        // Registered under the base type, so code that asks for an HttpMessageHandler receives the
        // local server without naming it.
        content.AddService<HttpMessageHandler>(() => new LocalApiServer());
    }
}
