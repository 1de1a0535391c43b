namespace Core.Progress;

/// <summary>
/// Lets a class be saved where an interface or a base class is declared. The tag is what "$type" holds in the slot
/// files, so it must never change; a file can name no class that lacks one.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SavedAsAttribute(string tag) : Attribute
{
    public string Tag => tag;
}
