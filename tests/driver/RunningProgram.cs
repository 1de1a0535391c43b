using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Driver;

/// <summary>A child process whose output is collected line by line. Disposing it kills it.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Long enough for a busy build machine; nothing waits it out unless it fails.</summary>
    public static readonly TimeSpan Patience = 60.Seconds();

    private readonly ConcurrentQueue<string> output = [];
    private readonly ConcurrentQueue<string> errors = [];

    /// <param name="display">The X display to use; null for none at all.</param>
    public RunningProgram(string fileName, IEnumerable<string> arguments, string? display = null)
    {
        var start = new ProcessStartInfo(fileName, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["LC_ALL"] = "C.UTF-8";
        Process = Process.Start(start) ?? throw new InvalidOperationException($"{fileName} does not start.");
        Process.OutputDataReceived += (_, line) => Keep(output, line.Data);
        Process.ErrorDataReceived += (_, line) => Keep(errors, line.Data);
        Process.BeginOutputReadLine();
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public IReadOnlyList<string> Output => [.. output];

    public IReadOnlyList<string> Errors => [.. errors];

    /// <summary>Runs a tool that must succeed, and gives its output.</summary>
    public static IReadOnlyList<string> RunTool(string fileName, IEnumerable<string> arguments, string? display = null)
    {
        using var tool = new RunningProgram(fileName, arguments, display);
        return tool.WaitForExit() == 0 ? tool.Output : throw tool.Failure($"{fileName} has failed");
    }

    /// <param name="name">As <c>kill</c> knows it: TERM, INT, KILL, STOP, CONT.</param>
    public void Signal(string name) => RunTool("kill", ["-s", name, Process.Id.ToString(CultureInfo.InvariantCulture)]);

    /// <summary>Gives the exit code.</summary>
    public int WaitForExit()
    {
        if (!Process.WaitForExit(Patience))
            throw Failure("The program does not end");
        // Only the wait without a limit also waits for the last of the output.
        Process.WaitForExit();
        return Process.ExitCode;
    }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (waited.Elapsed > Patience || (Process.HasExited && waited.Elapsed > 2.Seconds()))
                throw Failure($"Waited in vain for {what}");
        }
    }

    /// <summary>Waits for a line of standard output that contains the text.</summary>
    public void WaitForLine(string text) => WaitUntil(() => output.Any(line => line.Contains(text)), $"'{text}'");

    public void Dispose()
    {
        Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }

    private static void Keep(ConcurrentQueue<string> lines, string? line)
    {
        if (line != null)
            lines.Enqueue(line);
    }

    private InvalidOperationException Failure(string what) => new(string.Join('\n', [$"{what}. It wrote:", .. output, .. errors]));
}
