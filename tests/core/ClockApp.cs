using Content.Framework;
using Core.Boosts;
using Core.Progress;
using Core.Time;

namespace Tests.CoreTests;

/// <summary>The clock and the boosts on real slot files, with nothing of the game around them.</summary>
internal sealed class ClockApp : TestApp
{
    /// <param name="server">The in-process stand-in when left out.</param>
    /// <param name="files">Slot files to start from.</param>
    public ClockApp(LoopbackServer? server = null, params (string Name, string Text)[] files)
        : base(Catalog(), settings => Prepare(settings with { ApiServer = server?.Address }, files)) => Start();

    public TimeController Time => TimeController.Instance;

    public TimeSlot TimeSlot => Progress.Instance.Get<TimeSlot>();

    public BoostsSlot BoostsSlot => Progress.Instance.Get<BoostsSlot>();

    public Haste Boost => ResourceStore.Load<Haste>("Core/Boosts/Haste")!;

    /// <summary>What the boosts controller has reported in this run.</summary>
    public List<bool> Activations { get; } = [];

    public override void Restart(TimeSpan away = default, Action? meanwhile = null)
    {
        base.Restart(away, meanwhile);
        Start();
    }

    public ClockApp Synchronized()
    {
        Host.AdvanceUntil(() => Time.IsSynchronized);
        return this;
    }

    /// <summary>Spends every absence from now on, as the printer would, and lists their lengths in seconds.</summary>
    public List<double> SpendAbsences()
    {
        var spent = new List<double>();
        Time.Absence.OnChanged.AddListener(absence =>
        {
            if (!absence.IsAny)
                return;
            spent.Add(absence.Duration.TotalSeconds);
            Time.ResetAbsence();
        });
        return spent;
    }

    private static ContentCatalog Catalog()
    {
        var content = new ContentCatalog();
        FrameworkContent.Register(content);
        return content.Add("Core/Boosts/Haste", () => new Haste());
    }

    private static HostSettings Prepare(HostSettings settings, (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(settings.DataFolder, name), text);
        return settings;
    }

    private void Start()
    {
        Host.FrameTime = 0.05;
        var progress = Progress.Instance.InitSlot(() => new TimeSlot()).InitSlot(() => new BoostsSlot());
        progress.InitDistributor(new LocalDistributor()).InitFinalize();
        Host.AdvanceUntil(() => progress.IsInitialized);

        Time.Init(progress);
        Activations.Clear();
        BoostsController.Instance.OnActivated.AddListener((_, isActive) => Activations.Add(isActive));
        BoostsController.Instance.Init(progress);
    }

    /// <summary>Lasts a minute.</summary>
    public sealed class Haste : TemporalBoost;
}
