/*
 * Checks what happens around the game itself: the command line, the claim on the data folder, the
 * log files and the system's language. The first test runs the real program and reads its exit
 * code and output; the others call CommandLine, DataFolder, LogWriter and SystemLocale directly.
 * DataFolder and LogWriter share one rule: whatever stands in the place of their file and is no
 * file is moved aside under a new name, with a warning. A refusal to start is a StartException
 * whose message is meant for the player.
 */
using System.Globalization;
using Desktop;

namespace Tests.DesktopTests;

public class ProgramTests
{
    /// <summary>
    /// The cases fail at successive stages: unknown option, missing value, bad value, unusable
    /// folder, and at last a good folder with no display given. In the case with control
    /// characters, both the escape and the bell must come out as question marks, so that the
    /// terminal does not obey them.
    /// </summary>
    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--size", "--size")]
    [InlineData("--size 0x960", "0x960")]
    [InlineData("--api-server file:///etc", "http")]
    [InlineData("--data-dir /dev/null/saves", "data folder")]
    [InlineData("--size \u001b[2J\u0007", "not '?[2J?'")]
    [InlineData("--data-dir {0}", "no display")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string said)
    {
        using var folder = new TempFolder();
        // The arguments are split at spaces, so no value in these cases may contain one.
        using var program = new RunningProgram(RealWindow.PathOf(RealWindow.Game), arguments.Replace("{0}", folder.Path).Split(' '));

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(said, Assert.Single(program.Errors));
        Assert.Empty(program.Output);
    }

    /// <summary>
    /// A bar separates the arguments, which lets a value be empty or a lone space: "--data-dir|"
    /// gives two arguments, the second of them empty.
    /// </summary>
    [Theory]
    [InlineData("--size|--data-dir|saves", "--size takes WxH with sides from 100 to 8192, not '--data-dir'.")]
    [InlineData("--api-server|--size|300x400", "--api-server takes an http or https address without a query, not '--size'.")]
    [InlineData("--data-dir|--cheats", "--data-dir takes a folder, not '--cheats'.")]
    [InlineData("--data-dir|--api-server|http://localhost", "--data-dir takes a folder, not '--api-server'.")]
    [InlineData("--data-dir|", "--data-dir takes a folder, not ''.")]
    [InlineData("--data-dir| ", "--data-dir takes a folder, not ' '.")]
    [InlineData("--api-server|http://localhost/?key=1", "--api-server takes an http or https address without a query, not")]
    [InlineData("--api-server|http://localhost/#top", "--api-server takes an http or https address without a query, not")]
    [InlineData("--cheats|--size", "Required argument missing for option: '--size'.")]
    [InlineData("--size|{0}x960", "--size takes WxH with sides from 100 to 8192, not '99999999")]
    public void A_bad_command_line_names_the_option_at_fault(string arguments, string said)
    {
        var args = arguments.Replace("{0}", new string('9', 100_000)).Split('|');

        // The callback is what would start the game, so reaching it at all fails the test.
        var failure = Assert.Throws<StartException>(() => CommandLine.Run(args, _ => Assert.Fail("The game would start.")));

        Assert.StartsWith(said, failure.Message);
        // The last case passes a value of over 100,000 characters, so a message within 200 must
        // have cut it short.
        Assert.InRange(failure.Message.Length, said.Length, 200);
    }

    [Fact]
    public void The_options_reach_the_host()
    {
        Options? options = null;

        // The folder's name starts with @, which many parsers take for a file of further
        // arguments, and holds a space; both must arrive unchanged.
        CommandLine.Run(["--data-dir", "@my saves", "--api-server", "http://localhost:81", "--size", "300x400", "--cheats"], o => options = o);

        Assert.Equal(new Options("@my saves", new Uri("http://localhost:81"), new Vector2(300, 400), Cheats: true), options);
    }

    /// <summary>
    /// A null in the second column means that the name must be accepted. The last case becomes 300
    /// letters, more than the 255 bytes that common file systems allow for one name.
    /// </summary>
    [Theory]
    [InlineData("𠜎 ٩(-̮̮̃-̃)۶ <script>alert(1)</script> $(touch x)", null)]
    [InlineData("CON", null)]
    [InlineData("two\nlines\u202e", null)]
    [InlineData("a file", "cannot be made")]
    [InlineData("nul\u0000led", "cannot be made")]
    [InlineData("{0}", "cannot be made")]
    public void A_data_folder_of_any_name_is_claimed_as_it_is_named_or_refused_in_words(string name, string? said)
    {
        using var parent = new TempFolder();
        // This gives the "a file" case a plain file where the folder should go.
        File.WriteAllText(parent.File("a file"), "");
        var path = parent.File(name.Replace("{0}", new string('x', 300)));

        // A failed assertion in here is caught as well, and then fails the checks below, since it
        // is neither null nor a StartException.
        var claim = Record.Exception(() =>
        {
            using var folder = new DataFolder(path);
            Assert.Equal(path, folder.Path);
            // The claim holds against the same process too: a second one is refused until the
            // first is disposed.
            Assert.Contains("already running", Assert.Throws<StartException>(() => new DataFolder(path)).Message);
        });

        if (said == null)
            Assert.Null(claim);
        else
            Assert.Contains(said, Assert.IsType<StartException>(claim).Message);
    }

    public static TheoryData<string> Obstacles() => [.. Obstacle.Kinds];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void What_stands_where_the_data_folder_is_held_and_is_no_file_is_kept_beside_it_untouched(string kind)
    {
        using var parent = new TempFolder();
        // The obstacle takes the place of the lock file before the folder is claimed, so the claim
        // has to move it away first.
        var lockFile = parent.File("running.lock");
        using var obstacle = new Obstacle(lockFile, kind);

        Obstacle.EndsInTime(() =>
        {
            using var folder = new DataFolder(parent.Path);
            Assert.Contains("already running", Assert.Throws<StartException>(() => new DataFolder(parent.Path)).Message);
            Assert.Equal([$"{lockFile} is no file and is kept as {lockFile}.unreadable-1"], folder.Warnings);
        });

        Assert.True(obstacle.StandsAt(lockFile + ".unreadable-1"));
        // Moving the obstacle must not reach through it to anything that lies outside the folder.
        Assert.True(obstacle.IsUntouchedOutside);
    }

    /// <summary>
    /// Pairs both log files with each kind of obstacle, as the older file's place is first needed
    /// when the log rolls over.
    /// </summary>
    public static TheoryData<string, string> LogPlacesAndObstacles()
    {
        var cases = new TheoryData<string, string>();
        foreach (var place in new[] { "game.log", "game.old.log" })
        {
            foreach (var kind in Obstacle.Kinds)
                cases.Add(place, kind);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(LogPlacesAndObstacles))]
    public void What_stands_in_the_logs_way_and_is_no_file_is_kept_beside_it_untouched_and_said(string place, string kind)
    {
        using var folder = new TempFolder();
        var path = folder.File(place);
        using var obstacle = new Obstacle(path, kind);
        using var output = new StringWriter();
        var log = new LogWriter(folder.Path, output);

        // Two lines that each fill more than half a file: the second makes the older file.
        Obstacle.EndsInTime(() =>
        {
            for (var i = 0; i < 2; i++)
                log.Write(new LogEntry(LogLevel.Info, $"{new string('.', LogWriter.MaxFileBytes / 2)} {i}"));
        });

        var warning = $"warning {path} is no file and is kept as {path}.unreadable-1";
        // The info lines go to the file alone, so the warning is all that the terminal shows.
        Assert.Equal([warning], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The older file is read first to keep the lines in order. Each line loses its first two
        // words and the filler of dots, so what remains of the first entry is "info 0".
        var kept = new[] { "game.old.log", "game.log" }
            .SelectMany(name => File.ReadLines(folder.File(name)))
            .Select(line => string.Join(' ', line.Split(' ').Skip(2).Where(word => !word.StartsWith('.'))))
            .ToList();
        Assert.Single(kept, warning);
        Assert.Equal(["info 0", "info 1"], kept.Where(line => line != warning));
        Assert.True(obstacle.StandsAt(path + ".unreadable-1"));
        Assert.True(obstacle.IsUntouchedOutside);
    }

    [Fact]
    public void The_log_files_stay_bounded_and_a_lost_folder_stops_nothing()
    {
        using var folder = new TempFolder();
        using var output = new StringWriter();
        var log = new LogWriter(folder.Path, output);

        // The letter takes two bytes in UTF-8, so a line fills about an eighth of a file and forty
        // lines about five files. A limit counted in characters would let the files grow to twice
        // their bound.
        for (var i = 0; i < 40; i++)
            log.Write(new LogEntry(LogLevel.Info, $"{new string('я', LogWriter.MaxFileBytes / 16)} {i}"));

        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1, 2 * LogWriter.MaxFileBytes);
        Assert.EndsWith(" 39\n", File.ReadAllText(folder.File("game.log")));

        folder.Dispose();
        log.Write(new LogEntry(LogLevel.Error, "two\nlines"));
        // With the folder gone, the entry still reaches the terminal, and its line break becomes a
        // bar so that one entry stays one line. The exact text also shows that none of the forty
        // info lines was printed.
        Assert.Equal("error two | lines\n", output.ToString());
    }

    [Fact]
    public void The_terminal_shows_what_went_wrong_and_the_file_keeps_every_line()
    {
        using var folder = new TempFolder();
        using var output = new StringWriter();
        var log = new LogWriter(folder.Path, output);

        foreach (var level in Enum.GetValues<LogLevel>())
            log.Write(new LogEntry(level, "saved"));
        Assert.Equal(["warning saved", "error saved", "exception saved"], output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Splitting into at most three parts drops the two leading words and keeps the rest of the
        // line whole.
        Assert.Equal(
            ["info saved", "warning saved", "error saved", "exception saved"],
            File.ReadLines(folder.File("game.log")).Select(line => line.Split(' ', 3)[2]));

        folder.Dispose();
        log.Write(new LogEntry(LogLevel.Info, "nowhere else"));
        // An info line normally stays out of the terminal, but goes there once the file cannot
        // take it.
        Assert.EndsWith("\ninfo nowhere else\n", output.ToString());
    }

    /// <summary>
    /// A culture without a country gives no region, and neither does es-419, whose number stands
    /// for Latin America. An unlisted language is Unknown, yet its region is kept.
    /// </summary>
    [Theory]
    [InlineData("", DeviceLanguage.English, null)]
    [InlineData("ru-RU", DeviceLanguage.Russian, "RU")]
    [InlineData("de", DeviceLanguage.German, null)]
    [InlineData("es-419", DeviceLanguage.Spanish, null)]
    [InlineData("zh-Hant-TW", DeviceLanguage.ChineseTraditional, "TW")]
    [InlineData("hr-HR", DeviceLanguage.SerboCroatian, "HR")]
    [InlineData("sw-KE", DeviceLanguage.Unknown, "KE")]
    public void The_system_culture_gives_the_language_and_the_region(string name, DeviceLanguage language, string? region)
    {
        var culture = new CultureInfo(name);

        Assert.Equal((language, region), (SystemLocale.LanguageOf(culture), SystemLocale.RegionOf(culture)));
    }
}
