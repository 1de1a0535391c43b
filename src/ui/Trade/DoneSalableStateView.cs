/*
 * Binds the button to the goods' done action; without one, only the old binding is dropped.
 */
using Engine.UI;

namespace UI.Trade;

public sealed class DoneSalableStateView : SalableStateView
{
    public required Button button;

    public override void Init(IStateButtonsInfo info) =>
        Rebind(info.OnDoneButtonClick is { } done ? [this.Listen(button.OnClick, done)] : []);
}
