using Core.Ads;

namespace Content.Kit;

/// <summary>
/// Names the placement of videos while its screen is the newest that has one. Contexts must end in the reverse order of
/// their start, and screens do not, so all screens share one context.
/// </summary>
public sealed class AdPlace(string place) : SceneComponent
{
    private string Place => place;

    private static Shared State => PerRun<Shared>.Value;

    protected override void OnEnabled()
    {
        State.Open.Add(this);
        Announce();
    }

    protected override void OnDisabled()
    {
        State.Open.Remove(this);
        Announce();
    }

    private static void Announce()
    {
        var context = State.Context ??= new SceneObject(nameof(AdPlace)).Spawn().Add(new AdsContext { Enabled = false });
        context.Enabled = false;
        context.place = State.Open.LastOrDefault()?.Place;
        context.Enabled = context.place != null;
    }

    private sealed class Shared
    {
        public List<AdPlace> Open { get; } = [];
        public AdsContext? Context { get; set; }
    }
}
