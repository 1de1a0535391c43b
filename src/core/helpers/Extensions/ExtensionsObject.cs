namespace Brimlock.Helpers.Extensions;

/// <summary>Naming of scene objects.</summary>
public static class ExtensionsObject
{
    /// <summary>Replaces the bracketed end of the name, such as the clone marker; a blank postfix only removes it.</summary>
    public static void SetNamePostfix(this SceneObject self, string? postfix)
    {
        var name = self.Name;
        if (name.EndsWith(')') && name.LastIndexOf('(') is > 0 and var opening)
            name = name[..opening];
        self.Name = string.IsNullOrWhiteSpace(postfix) ? name : $"{name}({postfix})";
    }
}
