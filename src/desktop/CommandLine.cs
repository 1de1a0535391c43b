using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Desktop;

/// <summary>Reads the program's options.</summary>
internal static class CommandLine
{
    private const int LargestSide = 8192;

    private static string DefaultDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "LittleLayers");

    /// <summary>Plays with the given options, or prints the help. Gives the exit code.</summary>
    public static int Run(string[] args, Action<Options> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "The folder for saves, preferences and the log",
            DefaultValueFactory = _ => DefaultDataFolder,
        };
        var apiServer = new Option<Uri?>("--api-server")
        {
            HelpName = "URL",
            Description = "Ask this server for the time and the region; without it, nothing is sent anywhere",
            CustomParser = ParseServer,
        };
        var size = new Option<Vector2?>("--size")
        {
            HelpName = "WxH",
            Description = "The window's size in pixels [default: 540x960, or less on a small screen]",
            CustomParser = ParseSize,
        };
        var cheats = new Option<bool>("--cheats") { Description = "Show the cheats in the corner menu" };
        var command = new RootCommand($"{Window.Title}, an idle game about a 3D printer.") { dataFolder, apiServer, size, cheats };
        command.SetAction(given =>
            play(new Options(given.GetRequiredValue(dataFolder), given.GetValue(apiServer), given.GetValue(size), given.GetValue(cheats))));

        var parsed = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        return parsed.Errors is [var error, ..]
            ? throw new StartException($"{error.Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var server) && server.Scheme is "http" or "https")
            return server;
        argument.AddError($"--api-server takes an http or https address, not '{argument.Tokens[0].Value}'.");
        return null;
    }

    private static Vector2? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y)
            return new Vector2(x, y);
        argument.AddError(
            $"--size takes WxH with sides from {Window.SmallestSide} to {LargestSide}, not '{argument.Tokens[0].Value}'.");
        return null;
    }

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Window.SmallestSide and <= LargestSide
            ? side
            : null;
}
