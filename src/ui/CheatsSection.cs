/*
 * Changes the wallets' values directly and deletes the local progress, handing App.Quit to Delete.
 */
using System.Diagnostics.CodeAnalysis;
using Core.Progress;
using Data;

namespace UI;

/// <summary>A developer's buttons: scale the money, or wipe the saves.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "A template binds its buttons to the section that they are in.")]
public sealed class CheatsSection : SceneComponent
{
    private const int Factor = 10;

    private static GlobalSlot Wallets => Progress.Instance.Get<GlobalSlot>();

    public void DeleteProgress() => Progress.Instance.Delete(StateSource.Local, App.Quit);

    /// <summary>
    /// Min turns a product that has overflowed to infinity into the largest double.
    /// </summary>
    public void ChangeSoft(bool add) => Wallets.MoneySoft.Value = Math.Min(Scaled(Wallets.MoneySoft.Value, add), double.MaxValue);

    public void ChangeHard(bool add) =>
        Wallets.MoneyHard.Value = (int)Math.Min(Scaled(Wallets.MoneyHard.Value, add), GlobalSlot.MaxHard);

    /// <summary>
    /// Adding to 0 gives 1, so an empty wallet can grow again. Less than Factor drops to 0: 10
    /// becomes 1, then 0.
    /// </summary>
    private static double Scaled(double amount, bool add) =>
        add ? Math.Max(amount * Factor, 1) : amount >= Factor ? amount / Factor : 0;
}
