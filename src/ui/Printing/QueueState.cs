namespace UI.Printing;

/// <summary>What the printer most wants of the player.</summary>
public enum QueueState
{
    Empty,
    Printing,
    Overloading,
    Finished,
    OutOfFilament,
}
