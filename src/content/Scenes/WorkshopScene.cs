/*
 * Registers the workshop scene and puts together its logic objects. Register passes one builder
 * per root, and Logic is the one written here: it gathers the gameplay, printer, quest, boost and
 * trade controllers under a single parent. Most of them go through Alone, which wraps a component
 * in an object named after its type.
 */
using Content.Screens;
using Content.Workshop;
using Content.Workshop.Machine;
using Content.Workshop.Market;
using Core.Boosts;
using Core.Trade;
using Game;
using Game.Analytics;
using Game.Boosts;
using Game.Bundles;
using Game.Printer;
using Game.Quests;
using Game.Trade;

namespace Content.Scenes;

/// <summary>Where the game is played. Each root is built in a frame of its own while the loading scene shows.</summary>
public static class WorkshopScene
{
    public const string Name = "Workshop";

    public static void Register(ContentCatalog content) =>
        content.AddScene(Name, Room.Build, Logic, CameraRig.Build, PrinterModel.Build, Customers.Build, Stall.Build, Hud.Build);

    /// <summary>Each singleton has an object to itself, because it names that object after its type.</summary>
    private static SceneObject Logic() => new(
        "Logic",
        Gameplay(),
        Printer(),
        Alone(new QuestsController()),
        Alone(new BoostsController()),
        Alone(Trade()));

    private static SceneObject Gameplay()
    {
        // The same instance goes into the child object and into the controller's field. A second
        // BundlesController would leave the gameplay controller pointing at one that is not in the
        // scene.
        var bundles = new BundlesController();
        var gameplay = new SceneObject(nameof(GameplayController), Alone(bundles));
        return gameplay.Add(new GameplayController { bundles = bundles }).SceneObject;
    }

    private static SceneObject Printer()
    {
        // The other printer components join the controller on its object, which keeps the name
        // PrinterController.
        var printer = Alone(new PrinterController());
        printer.Add<AbsenceWork>();
        printer.Add<SpeedRateController>();
        printer.Add<PrinterAnalytics>();
        return printer;
    }

    private static TradeController Trade()
    {
        // The tariffs are derived from this array, so both lists have the same length and order:
        // the entry at index 1 belongs to CurrencyHard in each. Add a currency here and its tariff
        // follows.
        ICurrency[] currencies =
            [new CurrencySoft(), new CurrencyHard(), new CurrencyFree(), new CurrencyAds(), new CurrencyToken()];
        return new TradeController
        {
            traders = [new SoftTrader(), new HardTrader(), new AdsTrader()],
            currencies = currencies,
            tariffs = [.. currencies.Select(currency => currency.Tariff.ToString())],
        };
    }

    /// <summary>
    /// GetType gives the run-time type, so the name is that of the actual controller and not
    /// SceneComponent.
    /// </summary>
    private static SceneObject Alone(SceneComponent component) =>
        new SceneObject(component.GetType().Name).Add(component).SceneObject;
}
