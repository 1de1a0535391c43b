namespace Engine.Hosting;

/// <summary>What a host tells a run about the device.</summary>
public sealed record HostSettings
{
    /// <summary>Requests under this address go to the content's <see cref="HttpMessageHandler"/> service, not to a network.</summary>
    public const string InProcessApiServer = "http://api.invalid";

    public required string DataFolder { get; init; }

    /// <summary>Null for the in-process stand-in.</summary>
    public Uri? ApiServer { get; init; }

    public bool Cheats { get; init; }

    public DeviceLanguage Language { get; init; } = DeviceLanguage.English;

    public string? Region { get; init; }

    public Vector2 ScreenSize { get; init; } = new(540, 960);

    public int? RandomSeed { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Called from any thread.</summary>
    public Action<LogEntry> WriteLog { get; init; } = _ => { };

    /// <summary>Hands a page to the browser; the task gives whether one took it.</summary>
    public Func<Uri, Task<bool>> OpenWebPage { get; init; } = _ => Task.FromResult(false);
}
