/*
 * Lets LocalizeText write to a label without knowing which engine type it is. Resolve probes the
 * object for the label types in a fixed order and returns the nested adapter for the first one
 * found, which forwards the text it is given. The adapter stays bound to that label, so a
 * preferred label added later is noticed only by a new call of Resolve.
 */
using Engine.Text;

namespace Brimlock.Localization;

/// <summary>One way to write to any of the four kinds of label.</summary>
public abstract class TextComponentWrapper
{
    /// <summary>
    /// Write-only, because LocalizeText builds the whole text anew at each refresh and has no need
    /// to read it back.
    /// </summary>
    public abstract string Text { set; }

    public abstract SceneComponent Component { get; }

    /// <summary>Wraps the object's label, preferring plain to rich and UI to 3D; null when it has none.</summary>
    public static TextComponentWrapper? Resolve(SceneObject sceneObject) =>
        sceneObject.Get<PlainLabel>() is { } plain ? new TextUIWrapper(plain)
        : sceneObject.Get<PlainWorldLabel>() is { } plainWorld ? new TextMeshWrapper(plainWorld)
        : sceneObject.Get<RichLabel>() is { } rich ? new RichTextUIWrapper(rich)
        : sceneObject.Get<RichWorldLabel>() is { } richWorld ? new RichTextMeshWrapper(richWorld)
        : null;

    public sealed class TextUIWrapper(PlainLabel component) : TextComponentWrapper
    {
        public override string Text { set => component.Text = value; }

        public override SceneComponent Component => component;
    }

    public sealed class TextMeshWrapper(PlainWorldLabel component) : TextComponentWrapper
    {
        public override string Text { set => component.Text = value; }

        public override SceneComponent Component => component;
    }

    public sealed class RichTextUIWrapper(RichLabel component) : TextComponentWrapper
    {
        public override string Text { set => component.Text = value; }

        public override SceneComponent Component => component;
    }

    public sealed class RichTextMeshWrapper(RichWorldLabel component) : TextComponentWrapper
    {
        public override string Text { set => component.Text = value; }

        public override SceneComponent Component => component;
    }
}
