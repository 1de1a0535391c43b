using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Progress;
using Core.Reactive;
using Data;
using Data.Printer;

namespace Game.Printer;

/// <summary>Keeps the queue of works moving: prints the active one, uses up filament and runs the overload meter.</summary>
public sealed class PrinterController : SingletonBehaviour<PrinterController>, IInit<Progress>, IInitIndicator
{
    /// <summary>Real seconds before a work starts printing.</summary>
    public float printPreDelay = 0.1f;

    /// <summary>Real seconds between a work's completion and the next one's turn.</summary>
    public float printPostDelay = 1f;

    private readonly ReactiveValue<bool> isAnyFilament = new();
    private float speedBase;
    private float speedRateLoad = 1f;
    private float loadVelocity;
    private CancellationTokenSource? loadCancellation;
    private PrinterSlot? printer;
    private Task? printing;
    private CancellationTokenSource? printingCancelation;

    /// <summary>The overload meter, 0 to 1.</summary>
    public ReactiveValue<float> Load { get; } = new(Scalar.Clamp01);

    public ReactiveValue<float> SpeedRateBonus { get; } = new(1f);
    public ReactiveValue<PrinterSlot.Work?> ActiveWork { get; } = new();

    /// <summary>The properties whose upgrades are on offer.</summary>
    public IEnumerable<PrinterProperty> ShowingUpgeades { get; private set; } = [];

    public Signal<bool> OnLoadActivated { get; } = new();
    public Signal OnInitialized { get; } = new();
    public bool IsInitialized => InitIndicator.IsInitialized(this);
    public override bool Destroyable => true;

    private static PrinterBalance Balance => PrinterBalance.Instance;
    private static IEnumerable<PrinterProperty> InitialProperties => PrinterProperties.All.Where(Balance.IsInitialProperty);
    private PrinterSlot Printer => printer ??= Progress.Instance.Get<PrinterSlot>();

    public void Init(Progress progress)
    {
        ActiveWork.OnChanged.AddListener(OnActiveWorkChanged);
        Load.OnChanged.AddListener(CheckLoadChanged);
        OnLoadActivated.AddListener(CheckLoadActivated);

        printer = progress.Get<PrinterSlot>();
        this.Listen(printer.OnWorksChanged, UpdateActiveWork, printer.Works);
        this.Listen(printer.OnPropertyChanged, UpdateProperties);
        if (progress.Get<GlobalSlot>().SessionNumber <= 1)
            printer.Filament.Value = 1f;
        this.Listen(printer.Filament.OnChanged, CheckFilament, printer.Filament.Value);

        ShowingUpgeades = InitialProperties;
        this.Listen(printer.OnPropertyChanged, CheckToShowUpgrades);
        CheckToShowUpgrades();
        InitIndicator.SetInitialized(this);
    }

    /// <summary>Queues a print of an item; false when the memory is full.</summary>
    public bool AddWork(string itemName)
    {
        if (Printer.Works.Count >= Balance.GetWorksCount())
            return false;
        Printer.AddWork(itemName).QualityTier = Balance.GetRandomQualityTier();
        UpdateActiveWork(Printer.Works);
        return true;
    }

    public void SetLoad(bool isLoaded) => ChangeLoadAsync(isLoaded, Renew(ref loadCancellation)).Forget();

    protected override void OnCreated()
    {
        base.OnCreated();
        Enabled = false;
    }

    private void CheckToShowUpgrades()
    {
        if (!InitialProperties.All(property => Printer[property].Level > 0))
            return;
        ShowingUpgeades = PrinterProperties.All;
        Printer.OnPropertyChanged.RemoveReaction(CheckToShowUpgrades);
    }

    private void CheckFilament(float filament) => isAnyFilament.Value = filament > 0f;

    private void UpdateActiveWork(IReadOnlyList<PrinterSlot.Work> works) =>
        ActiveWork.Value = works.FirstOrDefault(work => !work.IsComplete);

    private void OnActiveWorkChanged(PrinterSlot.Work? activeWork)
    {
        if (printing is { IsFaulted: true })
            Log.Warning($"{Name}: Printing task was faulted");
        var cancellation = Renew(ref printingCancelation);
        // A failed print is kept until another print replaces it, so each change until then reports it.
        if (activeWork == null)
            return;
        printing = PrintAsync(activeWork, cancellation);
        printing.Forget();
    }

    private void UpdateProperties() => speedBase = 1f / Balance.GetPrintDuration(ActiveWork.Value);

    private async Task PrintAsync(PrinterSlot.Work activeWork, CancellationToken cancellationToken)
    {
        UpdateProperties();
        await Wait.RealSeconds(printPreDelay, cancellationToken);
        while (!activeWork.IsComplete)
        {
            await Wait.NextFrame(cancellationToken);
            // Time away may have finished the work during that wait, and it must not complete twice.
            if (isAnyFilament.Value && !activeWork.IsComplete)
                Print(activeWork, Clock.DeltaTime);
        }

        await Wait.RealSeconds(printPostDelay, cancellationToken);
        UpdateActiveWork(Printer.Works);
    }

    private void Print(PrinterSlot.Work work, float seconds)
    {
        work.Progress += seconds * speedBase * speedRateLoad * SpeedRateBonus.Value;
        Printer.Filament.Value -= (float)(seconds / Balance.GetFilamentDuration().TotalSeconds);
    }

    private async Task ChangeLoadAsync(bool isLoaded, CancellationToken ct)
    {
        var target = isLoaded ? 1f : 0f;
        OnLoadActivated.Raise(isLoaded);
        if (!isLoaded)
            loadVelocity = 0f;

        while (target < Load.Value ? Load.Value > Scalar.Epsilon : Load.Value < 1f)
        {
            var smoothTime = Balance.GetLoadDuration(Load.Value < target ? 1f : 0f) / SpeedRateBonus.Value;
            // The smoothing never arrives, so it aims past the top for the meter to reach it.
            Load.Value = Scalar.Glide(Load.Value, target * Scalar.GoldenRatio, ref loadVelocity, smoothTime, Clock.DeltaTime);
            await Wait.NextFrame(ct);
        }

        Load.Value = target;
    }

    private void CheckLoadActivated(bool isLoaded) => speedRateLoad = isLoaded ? Balance.loadedSpeedRatio : 1f;

    private void CheckLoadChanged(float loadRate)
    {
        if (loadRate >= 1f && ActiveWork.Value is { } work)
            work.QualityTier = 0;
    }

    /// <summary>Cancels the task that a source stood for, and gives the token for its successor.</summary>
    private CancellationToken Renew(ref CancellationTokenSource? source)
    {
        source?.Cancel();
        source?.Dispose();
        source = CancellationTokenSource.CreateLinkedTokenSource(Destroyed);
        return source.Token;
    }
}
