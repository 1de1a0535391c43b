using System.Globalization;
using Desktop;

namespace Tests.DesktopTests;

public class ProgramTests
{
    [Theory]
    [InlineData("--fly", "--fly")]
    [InlineData("--size", "--size")]
    [InlineData("--size 0x960", "0x960")]
    [InlineData("--api-server file:///etc", "http")]
    [InlineData("--data-dir /dev/null/saves", "data folder")]
    [InlineData("--data-dir {0}", "no display")]
    public void What_stops_the_start_is_said_in_one_line(string arguments, string said)
    {
        using var folder = new TempFolder();
        using var program = new RunningProgram(RealWindow.PathOf(RealWindow.Game), arguments.Replace("{0}", folder.Path).Split(' '));

        Assert.Equal(1, program.WaitForExit());
        Assert.Contains(said, Assert.Single(program.Errors));
        Assert.Empty(program.Output);
    }

    [Fact]
    public void The_options_reach_the_host()
    {
        Options? options = null;

        CommandLine.Run(["--data-dir", "@my saves", "--api-server", "http://localhost:81", "--size", "300x400", "--cheats"], o => options = o);

        Assert.Equal(new Options("@my saves", new Uri("http://localhost:81"), new Vector2(300, 400), Cheats: true), options);
    }

    [Fact]
    public void The_log_files_stay_bounded_and_a_lost_folder_stops_nothing()
    {
        using var folder = new TempFolder();
        using var output = new StringWriter();
        var log = new LogWriter(folder.Path, output);

        for (var i = 0; i < 40; i++)
            log.Write(new LogEntry(LogLevel.Info, $"{new string('я', LogWriter.MaxFileBytes / 16)} {i}"));

        Assert.InRange(Directory.GetFiles(folder.Path).Sum(file => new FileInfo(file).Length), 1, 2 * LogWriter.MaxFileBytes);
        Assert.EndsWith(" 39\n", File.ReadAllText(folder.File("game.log")));

        folder.Dispose();
        log.Write(new LogEntry(LogLevel.Error, "two\nlines"));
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
        Assert.Equal(
            ["info saved", "warning saved", "error saved", "exception saved"],
            File.ReadLines(folder.File("game.log")).Select(line => line.Split(' ', 3)[2]));

        folder.Dispose();
        log.Write(new LogEntry(LogLevel.Info, "nowhere else"));
        Assert.EndsWith("\ninfo nowhere else\n", output.ToString());
    }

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
