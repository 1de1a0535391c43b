namespace Engine.UI;

public static class Layouts
{
    internal static void Refresh()
    {
    }
}
