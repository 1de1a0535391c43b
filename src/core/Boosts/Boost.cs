using System.ComponentModel;
using Core.Trade;
using Engine.Rendering;

namespace Core.Boosts;

/// <summary>Something the player activates by paying one of its prices. Saves refer to it by its asset name.</summary>
[TypeConverter(typeof(Boosts.Converter))]
public abstract class Boost : DataAsset
{
    /// <summary>At most one for each tariff.</summary>
    public ICurrency[] prices = [];

    /// <summary>Seconds between uses.</summary>
    public float cooldown;

    public Sprite? icon;

    public DataAsset? activationSound;

    public IReadOnlyList<ICurrency> Prices => prices;

    public float Cooldown => cooldown;

    public DataAsset? ActivationSound => activationSound;

    public virtual Sprite? Icon => icon;

    public virtual string TypeName => GetType().Name;

    public virtual string LocalizationId => "Boost_" + TypeName;

    public override string ToString() => Name;

    /// <summary>Applies the boost; <see cref="BoostsController.Activate"/> has recorded the use by then.</summary>
    public abstract void Activate();

    /// <summary>Called with the saved activation whenever it changes, and once at start-up.</summary>
    public virtual void OnActivation(BoostsSlot.IActivationData? activation)
    {
    }
}
