using Engine.Net;
using Services.Api;

namespace Tests.ServicesTests;

public class LocalApiServerTests
{
    [Theory]
    [InlineData("/iseu.php", "DE", 200, "1,DE")]
    [InlineData("/iseu.php", "GB", 200, "1,GB")]
    [InlineData("/iseu.php", "US", 200, "0,US")]
    [InlineData("/iseu.php", null, 200, "1,")]
    [InlineData("/currency/2030-01-14/?access_key=key&base=EUR", "DE", 404, "")]
    public void The_stand_in_answers_from_the_region_and_has_no_rates(string path, string? region, int status, string body)
    {
        var content = new ContentCatalog().AddService<HttpMessageHandler>(() => new LocalApiServer());
        using var app = new TestApp(content, settings => settings with { Region = region });

        HttpReply? reply = null;
        async Task AskAsync() => reply = await Http.GetAsync(App.ApiServer + path);
        AskAsync().Forget();
        // The request was started without waiting; this single step must finish it, or the reply
        // stays null and the comparison fails.
        app.Host.Step();

        Assert.Equal((status, body), (reply?.Status, reply?.Text));
    }
}
