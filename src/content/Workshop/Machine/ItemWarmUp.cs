using Content.Models;

namespace Content.Workshop.Machine;

/// <summary>Models the items on a worker, so that the first print of each starts without a hitch.</summary>
internal sealed class ItemWarmUp : SceneComponent
{
    protected override void OnFirstFrame() => WarmAsync().Forget();

    // One job for each, so that a quit has little to wait for.
    private async Task WarmAsync()
    {
        foreach (var item in ItemModels.All.TakeWhile(_ => !IsDestroyed))
            await Worker.Run(() => item.Mesh.Geometry);
    }
}
