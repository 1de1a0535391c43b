namespace Core.Progress;

/// <summary>
/// Lets a class be saved where an interface or a base class is declared. The tag is what "$type" holds in the slot
/// files, so it must never change; a file can name no class that lacks one.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, AllowMultiple = true, Inherited = false)]
public sealed class SavedAsAttribute(string tag, Type? closedType = null) : Attribute
{
    public string Tag => tag;

    /// <summary>On a generic class, which has one attribute per saved form: the form that this tag stands for.</summary>
    public Type? ClosedType => closedType;
}
