using Engine.UI;

namespace Common.UI;

/// <summary>A vertex effect that works on the stream as a flat list, three vertices to a triangle.</summary>
public abstract class TriangleListEffect : VertexEffect
{
    /// <summary>False when there is nothing to do, which leaves the stream as it is.</summary>
    protected virtual bool HasEffect => true;

    public sealed override void Modify(VertexStream stream)
    {
        if (!IsRunning || !HasEffect)
            return;

        var verts = PerRun<Scratch>.Value;
        try
        {
            stream.ReadTriangles(verts);
            Rework(verts);
            stream.WriteTriangles(verts);
        }
        finally
        {
            verts.Clear();
        }
    }

    protected abstract void Rework(List<GraphicVertex> verts);

    private sealed class Scratch() : List<GraphicVertex>(256);
}
