/*
 * Closes the generic dictionary over quest states and their views.
 */
using Data.Quests;

namespace UI.Trade;

public sealed class StateViewsDictionary : SerializedDictionary<QuestState, SalableStateView>;
