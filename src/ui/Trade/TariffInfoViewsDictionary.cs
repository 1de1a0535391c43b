/*
 * Closes the generic dictionary over tariffs and their button views.
 */
using Core.Trade;

namespace UI.Trade;

public sealed class TariffInfoViewsDictionary : SerializedDictionary<Tariff, SalableStateView>;
