/*
 * Setting CurrentState activates the view stored under that state and deactivates the others, and
 * CurrentView then hands it to callers.
 */
using Data.Quests;

namespace UI.Trade;

/// <summary>Shows the one view that belongs to the current state.</summary>
public sealed class StateSectionView : SceneComponent
{
    public required StateViewsDictionary stateViews;

    private QuestState currentState;

    public IReadOnlyDictionary<QuestState, SalableStateView> StateViews => stateViews;

    public QuestState CurrentState
    {
        get => currentState;
        set
        {
            currentState = value;
            foreach (var (state, view) in stateViews)
                view.SetActive(state == value);
        }
    }

    /// <summary>
    /// Null when the state has no view, in which case the setter has left them all inactive.
    /// </summary>
    public SalableStateView? CurrentView => stateViews.GetValueOrDefault(currentState);
}
