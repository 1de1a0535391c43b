namespace Desktop;

/// <summary>What the command line asked for.</summary>
/// <param name="Size">Null for the usual size, made smaller if the screen cannot hold it.</param>
internal sealed record Options(string DataFolder, Uri? ApiServer, Vector2? Size, bool Cheats);
