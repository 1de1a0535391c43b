namespace Content.Screens;

/// <summary>The four menus. Their names are also the ids of their camera positions.</summary>
public static class Menus
{
    public const string Printer = "Printer";
    public const string Bundles = "Bundles";
    public const string Quests = "Quests";
    public const string Shop = "Shop";

    public static void AddMenu(this ContentCatalog content, string name, Func<UI.Modals.MenuModal> template) =>
        content.AddTemplate($"UI/Modals/Menu{name}Modal", template);
}
