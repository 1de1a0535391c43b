/*
 * Wraps a fixed string as a data asset, so ResourceStore can name and cache it.
 */
namespace Engine.Assets;

public sealed class TextResource(string text) : DataAsset
{
    public string Text => text;
}
