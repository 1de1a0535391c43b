/*
 * Tells the player of a failed payment, if a message opens.
 */
using UI.Modals;

namespace UI.Trade;

internal static class PayError
{
    public static void Show() => Message.Show(false)?.AddText("Pay error");
}
