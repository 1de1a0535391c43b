/*
 * Registers the slot types, collects the distributors and the states they load, and serves slots
 * from the first state added. Set-up comes first: the InitSlot, InitMigrator and InitDistributor
 * calls chain, then InitFinalize wires up the distributors registered so far and starts their
 * loops. A loaded state arrives in AddState, and the first one also raises OnInitialized. From
 * then on Get asks that state, which calls back into Create here for a slot it does not hold yet.
 */
using Brimlock.Helpers.Singletons;
using Core.Initialization;

namespace Core.Progress;

/// <summary>The save model: it knows the slot types, and serves the slots of the first state that a distributor loads.</summary>
public sealed class Progress : SingletonAsset<Progress>, ISlotsFactory, IInitIndicator
{
    public int version;

    private readonly List<State> states = [];
    private readonly List<Distributor> distributors = [];
    private readonly Dictionary<int, VersionMigrator> migrators = [];
    private readonly Dictionary<string, Func<string, Slot>> typeNamedSlotCreators = [];
    /// <summary>
    /// The same creators as above, keyed by type for the generic Create. Register fills both, which
    /// keeps them in step.
    /// </summary>
    private readonly Dictionary<Type, Func<string, Slot>> typedSlotCreators = [];
    private bool isInitialized;

    public Signal OnInitialized { get; } = new();

    public Signal<Distributor.Error> OnError { get; } = new();

    public Signal<IReadOnlyList<State>> OnStatesChanged { get; } = new();

    public bool IsInitialized
    {
        get => isInitialized;
        internal set
        {
            // Setting the same value again does nothing, so OnInitialized is raised only on a step
            // from false to true.
            if (isInitialized == value)
                return;
            isInitialized = value;
            if (value)
                OnInitialized.Raise();
        }
    }

    public int Version => version;

    /// <summary>The current state; there is none before <see cref="IsInitialized"/>.</summary>
    public State State => states[0];

    public IReadOnlyList<State> States => states;

    public IReadOnlyList<Distributor> Distributors => distributors;

    /// <summary>Null only before <see cref="IsInitialized"/>, for an unregistered class or for another class's name.</summary>
    public TSlot Get<TSlot>(string? name = null) where TSlot : Slot => (states.Count == 0 ? null : State.Get<TSlot>(name))!;

    public Progress InitSlot<TSlot>(Func<TSlot> creator) where TSlot : Slot => InitSlot("unique", _ => creator());

    public Progress InitSlot<TSlot>(Func<string, TSlot> creator) where TSlot : Slot => InitSlot("named", creator);

    public Progress InitMigrator(VersionMigrator migrator)
    {
        migrators.Add(migrator.FromVersion, migrator);
        return this;
    }

    public Progress InitDistributor(Distributor distributor)
    {
        distributors.Add(distributor);
        return this;
    }

    /// <summary>Starts the distributors' loops.</summary>
    public void InitFinalize()
    {
        var message = "Progress distributing is started for:";
        foreach (var (index, distributor) in distributors.Index())
        {
            // Distinct for each distributor. The dirty bits in Slot fit one byte, so an index
            // works there from 0 to 7: for 8, 1 << 8 is 256, which no byte holds.
            distributor.DirtyBitIndex = index;
            // The handlers go on before Loop starts, so that a state or an error that comes at
            // once still finds them.
            distributor.OnStateLoaded += state => AddState(state, distributor);
            distributor.OnErrorOccurred += OnError.Raise;
            distributor.Loop(this);
            message += $" {distributor.Source}";
        }
        Log.Info(message);
    }

    public void AddState(State? state, Distributor? distributor = null)
    {
        if (state == null)
            return;
        states.Add(state);
        // The state is already in the list here, because OnInitialized listeners may call Get,
        // which reads states[0]. Later states are only appended.
        if (states.Count == 1)
        {
            distributor?.SetOverwritable(state);
            IsInitialized = true;
        }
        OnStatesChanged.Raise(states);
    }

    /// <summary>Removes a source's stored progress. The loaded slots live on, unsaved, for the rest of the run.</summary>
    public void Delete(StateSource source, Action? onDeleted = null)
    {
        Log.Warning($"Deleting {source} progress");
        // Not awaited, so Delete returns before the work is done; onDeleted tells when it is.
        DeleteAsync(source, onDeleted).Forget();
    }

    /// <summary>
    /// Throws on a duplicate. The name key is the short class name without "Slot", so two classes
    /// called PropSlot in different namespaces would both claim "Prop".
    /// </summary>
    public void Register<TSlot>(Func<string, TSlot> creator) where TSlot : Slot
    {
        typeNamedSlotCreators.Add(Slot.UnifyTypeName(typeof(TSlot).Name), creator);
        typedSlotCreators.Add(typeof(TSlot), creator);
    }

    public TSlot? Create<TSlot>(string? name) where TSlot : Slot =>
        typedSlotCreators.GetValueOrDefault(typeof(TSlot))?.Invoke(Slot.UnifyName(typeof(TSlot), name)) as TSlot;

    /// <summary>
    /// The type name is looked up as given, so it must already be in its short form, "Prop" and not
    /// "PropSlot". An unregistered one gives null.
    /// </summary>
    public Slot? Create(string slotTypeName, string? name) =>
        typeNamedSlotCreators.GetValueOrDefault(slotTypeName)?.Invoke(Slot.UnifyName(slotTypeName, name));

    protected override void OnEnabled() => isInitialized = false;

    private Progress InitSlot<TSlot>(string kind, Func<string, TSlot> creator) where TSlot : Slot
    {
        Log.Info($"{nameof(Progress)}: Registering {kind} slot: {typeof(TSlot).FullName}");
        Register(creator);
        return this;
    }

    private async Task DeleteAsync(StateSource source, Action? onDeleted)
    {
        // With no distributor for the source, the error is logged and onDeleted is not called.
        if (distributors.Find(each => each.Source == source) is not { } distributor)
        {
            Log.Error($"Cannot delete {source}");
            return;
        }
        // The loop is told to stop and awaited before the deletion, so that it cannot run
        // alongside and store the progress again.
        distributor.IsLooping = false;
        await distributor.LoopTask;
        await distributor.Delete();
        onDeleted?.Invoke();
    }
}
