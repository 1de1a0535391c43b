using Content.Art;

namespace Content;

/// <summary>The whole game, as either host takes it.</summary>
public static class GameContent
{
    public static ContentCatalog Create()
    {
        var content = new ContentCatalog();
        TextStyles.Register(content);
        return content;
    }
}
