using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Desktop;

/// <summary>Reads the program's options.</summary>
internal static class CommandLine
{
    private const int LargestSide = 8192;

    // Enough to recognise what was typed, however long it was.
    private const int ShownLength = 80;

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
            CustomParser = ParseFolder,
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
        // An option that took the next option for its value leaves that option's value behind as an unknown word; the
        // option at fault is the one to name.
        var errors = parsed.Errors.OrderBy(error => error.SymbolResult is CommandResult);
        return errors.FirstOrDefault() is { } error
            ? throw new StartException($"{error.Message} See --help.")
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>A value as the player typed it, cut short if it is long.</summary>
    private static string Quoted(string value) => $"'{(value.Length > ShownLength ? value[..ShownLength] + "…" : value)}'";

    // What follows an option without its value is the next option; no folder is named so.
    private static string ParseFolder(ArgumentResult argument)
    {
        var folder = argument.Tokens[0].Value;
        if (string.IsNullOrWhiteSpace(folder) || folder.StartsWith('-'))
            argument.AddError($"--data-dir takes a folder, not {Quoted(folder)}.");
        return folder;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        // The requests' paths are added to the address, and would go into a query or a fragment.
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var server) && server.Scheme is "http" or "https"
            && server is { Query: "", Fragment: "" })
        {
            return server;
        }
        argument.AddError($"--api-server takes an http or https address without a query, not {Quoted(argument.Tokens[0].Value)}.");
        return null;
    }

    private static Vector2? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y)
            return new Vector2(x, y);
        argument.AddError(
            $"--size takes WxH with sides from {Window.SmallestSide} to {LargestSide}, not {Quoted(argument.Tokens[0].Value)}.");
        return null;
    }

    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var side) && side is >= Window.SmallestSide and <= LargestSide
            ? side
            : null;
}
