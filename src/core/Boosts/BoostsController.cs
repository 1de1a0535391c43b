using Brimlock.Helpers.Extensions;
using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Time;
using Core.Trade;

namespace Core.Boosts;

/// <summary>Records the use of boosts and tells when they start and end.</summary>
public sealed class BoostsController : SingletonBehaviour<BoostsController>, IInit<Progress.Progress>
{
    public override bool Destroyable => true;

    /// <summary>Raised after every activation, with the tariff that paid for it.</summary>
    public Signal<Boost, Tariff> OnBoosted { get; } = new();

    /// <summary>Raised when a boost's activation is set or cleared, and for each recorded boost at start-up.</summary>
    public Signal<Boost, bool> OnActivated { get; } = new();

    public void Init(Progress.Progress progress)
    {
        var slot = progress.Get<BoostsSlot>();
        slot.Boosts.OnItemAdded.AddListener(ListenBoostData, slot.Boosts);
        if (TimeController.Instance.Correction is { } correction)
            slot.Correct(correction);
        else
            this.Listen(TimeController.Instance.OnCorrected, slot.Correct);
    }

    public void Activate(Boost boost, Tariff cause)
    {
        BoostsSlot.Current.RecordOf(boost).Use(cause);
        boost.Activate();
        OnBoosted.Raise(boost, cause);
    }

    public IEnumerable<T> GetActiveTemporals<T>() where T : TemporalBoost =>
        BoostsSlot.Current.Boosts.Where(entry => entry.Value.Activation.Value != null).Select(entry => entry.Key).OfType<T>();

    private void ListenBoostData(Boost boost, BoostsSlot.BoostData record)
    {
        var activation = record.Activation;
        activation.OnChanged.AddListener(data => OnActivated.Raise(boost, data != null), activation.Value);
        activation.OnChanged.AddListener(boost.OnActivation, activation.Value);
    }
}
