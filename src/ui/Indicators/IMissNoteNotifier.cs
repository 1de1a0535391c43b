namespace UI.Indicators;

/// <summary>A source for a badge: reports how many things wait for the player.</summary>
public interface IMissNoteNotifier
{
    Signal<int> OnMissedActionsCountChanged { get; }
}
