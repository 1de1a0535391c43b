using System.Globalization;
using System.Net;
using Brimlock.Consent;

namespace Services.Api;

/// <summary>Stands in for the maker's API server, answering from what the device knows. It has no currency rates.</summary>
public sealed class LocalApiServer : HttpMessageHandler
{
    private readonly SteadyClock clock = new();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(request.RequestUri?.AbsolutePath switch
        {
            "/timestamp.php" => Text(clock.ReadUnixSeconds().ToString("F3", CultureInfo.InvariantCulture)),
            "/iseu.php" => Text(UnderLawAndCountry()),
            _ => new HttpResponseMessage(HttpStatusCode.NotFound),
        });

    // An unknown region counts as under the law: better to ask for consent once too often.
    private static string UnderLawAndCountry() =>
        $"{(string.IsNullOrWhiteSpace(App.Region) || PrivacyLaw.Covers(App.Region) ? 1 : 0)},{App.Region}";

    private static HttpResponseMessage Text(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body) };
}
