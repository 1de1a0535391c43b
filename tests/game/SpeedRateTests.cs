/*
 * Checks that using a speed boost twice lengthens it but does not multiply the rate twice, and
 * that it outlasts a restart.
 */
using Core.Boosts;
using Core.Trade;
using Data.Boosts;
using Game.Printer;

namespace Tests.GameTests;

public class SpeedRateTests
{
    [Fact]
    public void A_boost_multiplies_the_speed_once_however_often_it_is_used_and_over_a_restart()
    {
        using var game = TestGame.Start();
        var boost = Boosts.Instance.All.OfType<SpeedRate>().First();
        BoostsController.Instance.Activate(boost, CurrencyAds.Tariff);
        BoostsController.Instance.Activate(boost, CurrencyAds.Tariff);
        Assert.Equal(boost.Rate, PrinterController.Instance.SpeedRateBonus.Value);

        // Two uses last twice the duration. After one duration away the boost still holds; after
        // the second the rate is back to 1.
        game.Restart(TimeSpan.FromSeconds(boost.Duration));
        Assert.Equal(boost.Rate, PrinterController.Instance.SpeedRateBonus.Value);

        game.Host.Leap(TimeSpan.FromSeconds(boost.Duration));
        Assert.Equal(1, PrinterController.Instance.SpeedRateBonus.Value);
    }
}
