namespace Engine.Scenes;

/// <summary>A recipe for a tree of scene objects.</summary>
public abstract class Template
{
    /// <summary>Makes the tree and puts it into the scene; its creation hooks have run when this returns.</summary>
    public abstract SceneObject InstantiateObject(Transform? parent = null);
}

/// <summary>A recipe for a tree whose root carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<T> factory) : Template where T : SceneComponent
{
    /// <summary>Makes the tree without starting it, to be a part of a larger template.</summary>
    public T Build()
    {
        var component = factory();
        component.SceneObject.Origin = this;
        return component;
    }

    /// <inheritdoc cref="Template.InstantiateObject"/>
    public T Instantiate(Transform? parent = null)
    {
        var component = Build();
        component.SceneObject.Name += "(Clone)";
        component.SceneObject.Spawn(parent);
        return component;
    }

    public override SceneObject InstantiateObject(Transform? parent = null) => Instantiate(parent).SceneObject;
}
