/*
 * Fetches text from DataURL in a routine on RoutineRunner and hands it to one of the two OnData
 * overloads, chosen by the reply's content type. Init or OnEnabled starts the fetch if
 * fetchBehaviour says so, and FetchData starts it on demand. Accept and GiveUp both finish with
 * MarkReady, so listeners of OnDataReady hear of a failed request too. IsReady guards that event,
 * and OnEnabled clears it before it fetches again.
 */
using System.Globalization;
using Brimlock.Helpers.Events;
using Brimlock.Helpers.Extensions;
using Engine.Net;

namespace Brimlock.Helpers.Utils;

/// <summary>A data asset that can fetch its content over HTTP, as a table or as plain text.</summary>
public abstract class RemoteData : DataAsset
{
    public string dataUrl = "";
    public int timeout = 5;
    public FetchBehaviour fetchBehaviour;

    /// <summary>When the asset fetches itself. This is never a development build, so those two act as manual.</summary>
    public enum FetchBehaviour
    {
        Manual,
        OnInitIfDevelopmentBuild,
        OnInit,
        OnAssetEnabledIfDevelopmentBuild,
        OnAssetEnabled,
    }

    /// <summary>Raised once the data is ready; false when a fetch was tried and brought nothing.</summary>
    public BoolEvent OnDataReady { get; } = new();

    public bool IsReady { get; private set; }

    public virtual string DataURL => dataUrl;

    /// <summary>A cell's address for messages, such as D3~(2,3); a negative index stands for any.</summary>
    public static string GetTableAddress(int row, int col)
    {
        static string Number(int index, int shift = 0) =>
            index < 0 ? "*" : (index + shift).ToString(CultureInfo.InvariantCulture);

        // Row 2 and column 3 give D3~(2,3): the letter and the row counted from one, then both
        // indices counted from zero.
        return $"{(col < 0 ? '*' : (char)('A' + col))}{Number(row, 1)}~({Number(row)},{Number(col)})";
    }

    /// <summary>Splits a text into rows and cells. There is no quoting.</summary>
    public static string[][] SplitTable(string text, char separator) =>
        Array.ConvertAll(text.Split('\n'), line => line.Trim(' ', '\r').Split(separator));

    [Obsolete("Use int.TryParse")]
    public static int TryGetInt(string text) =>
        int.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var n) ? n : -1;

    /// <summary>
    /// The comma becomes a point before parsing, so "2,5" gives 2.5; text that does not parse gives
    /// -1.
    /// </summary>
    [Obsolete("Use double.TryParse")]
    public static double TryGetDouble(string text) =>
        double.TryParse(text.Replace(',', '.'), NumberStyles.Any, CultureInfo.InvariantCulture, out var n) ? n : -1;

    public virtual void Init()
    {
        if (IsReady)
            return;
        // In this mode readiness waits for the reply; in the others Init reports it at once, with
        // the content the asset already holds.
        if (fetchBehaviour == FetchBehaviour.OnInit)
        {
            AutoFetch();
            return;
        }
        Log("Initializing with no auto-fetching");
        MarkReady(true);
    }

    public void FetchData() => RoutineRunner.Run(Fetch());

    protected override void OnEnabled()
    {
        if (fetchBehaviour != FetchBehaviour.OnAssetEnabled)
            return;
        // Without this, MarkReady would return early on an asset that was ready before, and
        // listeners would not hear of the new fetch.
        IsReady = false;
        AutoFetch();
    }

    public virtual void OnData(string text) => LogError("Override OnData to interpret received data");

    public virtual void OnData(string[][] table) => LogError("Override OnData to interpret received table");

    protected void MarkReady(bool withFetching)
    {
        if (IsReady)
            return;
        IsReady = true;
        OnDataReady.Raise(withFetching);
    }

    /// <summary>
    /// The logger needs its namespace here, because inside this class the plain name Log means this
    /// method.
    /// </summary>
    protected void Log(string message) => Engine.Log.Info($"{Name}: {message}");

    protected void LogWarning(string message) => Engine.Log.Warning($"{Name}: {message}");

    protected void LogError(string message) => Engine.Log.Error($"{Name}: {message}");

    /// <summary>
    /// Parameters after the semicolon are dropped, so "Text/CSV; charset=utf-8" gives a comma.
    /// Null, also the result for an empty header, sends the reply to OnData as plain text.
    /// </summary>
    private static char? SeparatorOf(string contentType) => contentType.Split(';')[0].Trim().ToLowerInvariant() switch
    {
        "text/csv" => ',',
        "text/tab-separated-values" => '\t',
        _ => null,
    };

    private void AutoFetch()
    {
        Log("Auto-fetching");
        FetchData();
    }

    private IEnumerator<Pause> Fetch()
    {
        if (string.IsNullOrWhiteSpace(DataURL))
        {
            GiveUp("Data URL is empty");
            yield break;
        }

        Log("Requesting data...");
        var request = Http.GetAsync(DataURL, timeout);
        // The result is read only after the request has completed; until then the routine yields.
        yield return Pause.Until(() => request.IsCompleted);

        if (request.Result.IsSuccess)
            Accept(request.Result);
        else
            GiveUp($"Request data error: {request.Result.Error}");
    }

    private void Accept(HttpReply reply)
    {
        Log("Response is accepted");
        if (SeparatorOf(reply.GetContentType()) is { } separator)
            OnData(SplitTable(reply.Text, separator));
        else
            OnData(reply.Text);
        Log("Data is ready");
        // This comes after OnData so that listeners find the data already interpreted.
        MarkReady(true);
    }

    private void GiveUp(string reason)
    {
        LogWarning(reason);
        MarkReady(false);
    }
}
