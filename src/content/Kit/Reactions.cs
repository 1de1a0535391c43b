namespace Content.Kit;

/// <summary>Lets a template react to its own pieces without a component of its own for each reaction.</summary>
public sealed class Reactions : SceneComponent
{
    public Action<Reactions>? Created { get; init; }

    public Action? Resized { get; init; }

    protected override void OnCreated() => Created?.Invoke(this);

    protected override void OnRectResized() => Resized?.Invoke();
}
