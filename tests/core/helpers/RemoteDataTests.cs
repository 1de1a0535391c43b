/*
 * Checks how remote text is fetched, split by media type and reported as ready. The nested Sheet
 * records table, text and ready calls in one list, so the expected strings also fix their order:
 * data first, then whether it was delivered.
 */
using Brimlock.Helpers.Utils;

namespace Tests.CoreTests;

public class RemoteDataTests
{
    /// <summary>
    /// Tabs or commas split a row depending on the type, whose case and parameters do not matter.
    /// Quotes do not protect a comma, and a final line break leaves an empty last row. Status 500
    /// delivers no data, only False.
    /// </summary>
    [Theory]
    [InlineData(200, "text/tab-separated-values", "a\tb\r\n c,d\te\n", "a|b / c,d|e / ; True")]
    [InlineData(200, "Text/CSV; charset=utf-8; table=1", "\"a,b\"\tc", "\"a|b\"\tc; True")]
    [InlineData(200, "text/plain", "a,b", "text a,b; True")]
    [InlineData(500, "text/csv", "a,b", "False")]
    public void A_reply_is_read_by_its_media_type(int status, string contentType, string body, string expected)
    {
        using var server = new LoopbackServer().Answer(body, status, contentType);
        using var app = new TestApp();
        var sheet = new Sheet { dataUrl = server.Url("/sheet"), fetchBehaviour = RemoteData.FetchBehaviour.OnAssetEnabled };

        sheet.Enable();
        app.Host.AdvanceUntil(() => sheet.IsReady);

        Assert.Equal(expected, string.Join("; ", sheet.Heard));
    }

    [Theory]
    [InlineData(RemoteData.FetchBehaviour.Manual, "True")]
    [InlineData(RemoteData.FetchBehaviour.OnInitIfDevelopmentBuild, "True")]
    [InlineData(RemoteData.FetchBehaviour.OnInit, "False")]
    public void A_table_without_an_address_is_ready_at_once_and_only_once(RemoteData.FetchBehaviour behaviour, string expected)
    {
        using var app = new TestApp();
        var sheet = new Sheet { fetchBehaviour = behaviour };

        sheet.Init();
        // The second call must add no further report.
        sheet.FetchData();

        Assert.Equal([expected], sheet.Heard);
    }

    [Theory]
    [InlineData(2, 3, "D3~(2,3)")]
    [InlineData(-1, 0, "A*~(*,0)")]
    [InlineData(0, -1, "*1~(0,*)")]
    public void A_cell_is_named_as_a_spreadsheet_would(int row, int column, string expected) =>
        Assert.Equal(expected, RemoteData.GetTableAddress(row, column));

    private sealed class Sheet : RemoteData
    {
        /// <summary>
        /// Listening from the constructor on means that no report can come too early to be
        /// recorded.
        /// </summary>
        public Sheet() => OnDataReady.AddListener(delivered => Heard.Add($"{delivered}"));

        public List<string> Heard { get; } = [];

        public override void OnData(string text) => Heard.Add($"text {text}");

        public override void OnData(string[][] table) =>
            Heard.Add(string.Join(" / ", table.Select(row => string.Join('|', row))));
    }
}
