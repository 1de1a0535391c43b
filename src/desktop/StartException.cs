namespace Desktop;

/// <summary>A reason why the program cannot start, in words for the player.</summary>
internal sealed class StartException(string message) : Exception(message)
{
    /// <summary>Prints the reason as one line and gives the exit code.</summary>
    public int Report()
    {
        // What the player typed may hold characters that would move the cursor or recolour the terminal.
        var line = string.Concat(Message.ReplaceLineEndings(" ").Select(letter => char.IsControl(letter) ? '?' : letter));
        Console.Error.WriteLine($"error {line}");
        return 1;
    }
}
