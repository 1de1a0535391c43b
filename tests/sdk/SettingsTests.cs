/*
 * Checks what the SDK reads from outside text: tokens, the policy address and currency rates. Each
 * theory feeds one text or setting into a fresh app and asks the public lookup for the result.
 * Unusable input is expected to give an empty token, a zero amount or null, not an exception.
 */
using Brimlock;
using Brimlock.IDChecker;
using Brimlock.Web;

namespace Tests.SdkTests;

public class SettingsTests
{
    private const string Document = """
        {
          "params": { "amplitude": "shared", "tenjin": "shared", "engineads": "shared", "app_version": 12 },
          "platforms": [
            { "platform": "appstore", "params": { "amplitude": "apple" } },
            { "platform": " google_play ", "params": { "amplitude": " \u0041\/b\t", "tenjin": "", "engineads": null } },
            { "platform": "google_play", "params": { "facebook_app_id": "second entry" } }
          ]
        }
        """;

    /// <summary>
    /// An empty platform token still wins over the shared one, while null falls back to it. The
    /// second google_play entry is ignored, and an error field or a cut-off document voids
    /// everything.
    /// </summary>
    [Theory]
    [InlineData(Document, TokenType.Amplitude, "A/b")]
    [InlineData(Document, TokenType.Tenjin, "")]
    [InlineData(Document, TokenType.EngineAds, "shared")]
    [InlineData(Document, TokenType.App_version, "12")]
    [InlineData(Document, TokenType.Facebook_app_id, "")]
    [InlineData("""{"error": 1, "params": {"amplitude": "x"}, "platforms": []}""", TokenType.Amplitude, "")]
    [InlineData("""{"params": {"amplitude": "x"}, "platforms": [""", TokenType.Amplitude, "")]
    [InlineData("", TokenType.Amplitude, "")]
    public void A_token_comes_from_the_platforms_first_entry_or_else_from_the_shared_ones(string json, TokenType type, string token)
    {
        var content = new ContentCatalog();
        SdkApp.WithTokens(json)(content);
        using var app = new TestApp(content);

        Assert.Equal(token, BrimlockIDChecker.GetTokenByType(type));
    }

    [Theory]
    [InlineData("Com.Partner.Game", "partner")]
    [InlineData("com.maker.game", "own")]
    public void A_partners_package_has_the_partners_policy(string packageId, string policy)
    {
        // Case is ignored and the first fitting entry wins, so "com.partner" beats the exact but
        // later "com.partner.game".
        using var app = new TestApp(new ContentCatalog().AddAsset(() => new SdkBuildSettings
        {
            packageId = packageId,
            defaultPolicyUrl = "own",
            partnerPolicies = [("com.other", "other"), ("com.partner", "partner"), ("com.partner.game", "later")],
        }));

        Assert.Equal(policy, SettingsSDK.GetPolicyUrl());
    }

    /// <summary>
    /// Amounts go through the base currency: 10 at 0.75 to the pound and 1.5 to the dollar is 10 /
    /// 0.75 * 1.5 = 20. A zero, quoted or missing rate gives 0.
    /// </summary>
    [Theory]
    [InlineData("""{"rates": {"USD": 1.5, "GBP": 0.75}}""", "gbp", 20)]
    [InlineData("""{"rates": {"USD": 1.5, "EUR": 1}}""", "EUR", 15)]
    [InlineData("""{"rates": {"USD": 2, "BTC": 5e-1}}""", "BTC", 40)]
    [InlineData("""{"rates": {"USD": 1.5, "XXX": 0}}""", "XXX", 0)]
    [InlineData("""{"rates": {"USD": 1.5, "XXX": "2"}}""", "XXX", 0)]
    [InlineData("""{"rates": {"GBP": 0.75}}""", "GBP", 0)]
    [InlineData("""{"rates": [1]}""", "USD", 0)]
    public void Any_number_is_a_rate_and_a_useless_one_gives_zero(string reply, string currency, double dollarsForTen)
    {
        using var app = new TestApp();

        CurrencyConverter.ParseResult(new(WWWLoaderResultStatus.Success, reply));
        // A later reply without rates must not wipe out those already read.
        CurrencyConverter.ParseResult(new(WWWLoaderResultStatus.Success, """{"success": false}"""));

        Assert.Equal(dollarsForTen, CurrencyConverter.ConvertToUSD(currency, 10), precision: 9);
    }

    [Fact]
    public void A_cut_off_or_endlessly_nested_reply_reads_as_nothing()
    {
        // Stops one short of the full length, so even a document lacking just its last brace must
        // be refused.
        for (var length = 0; length < Document.Length; length++)
            Assert.Null(PlainJson.ParseObject(Document[..length]));
        // A parser that recursed without a limit would overflow the stack and end the whole test
        // process.
        Assert.Null(PlainJson.ParseObject("{\"a\":" + new string('[', 1_000_000)));
    }
}
