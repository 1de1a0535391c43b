namespace Desktop;

/// <summary>A reason why the program cannot start, in words for the player.</summary>
internal sealed class StartException(string message) : Exception(message)
{
    /// <summary>Prints the reason as one line and gives the exit code.</summary>
    public int Report()
    {
        Console.Error.WriteLine($"error {Message.ReplaceLineEndings(" ")}");
        return 1;
    }
}
