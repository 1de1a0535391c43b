using Brimlock.Localization;
using Core.Initialization;
using Data.Printer;
using Engine.UI;
using Game.Printer;
using UI.Menus;

namespace UI.Upgrades;

/// <summary>Lists the properties on offer. It starts afresh whenever a row changes, which is how new offers come in.</summary>
public sealed class MenuSectionPrinter : MenuSection
{
    public required Template<UpgradeItemView> itemViewTemplate;

    /// <summary>Shown under the rows while only the printer's initial properties are on offer.</summary>
    public required Template upgradeAllInscreptionTemplate;
    public required UIRect itemsPlace;

    private readonly List<UpgradeItemView> items = [];
    private PrinterController? printerController;

    public IReadOnlyList<UpgradeItemView> Items => items;

    public override void Init() => InitAsync().Forget();

    public void InstantiateItems()
    {
        var offered = printerController?.ShowingUpgeades.ToList() ?? [];
        foreach (var property in offered)
            items.Add(AddItem(property, itemsPlace));
        if (offered.TrueForAll(PrinterBalance.Instance.IsInitialProperty))
            upgradeAllInscreptionTemplate.InstantiateObject(itemsPlace);
        foreach (var item in items)
            item.OnUpdatedUI.AddListener(OnUpdateUI);
    }

    public UpgradeItemView AddItem(PrinterProperty property, UIRect place)
    {
        var item = itemViewTemplate.Instantiate(place);
        item.Init(property);
        return item;
    }

    public void OnUpdateUI()
    {
        // Old rows live to the end of the frame; left listening, each change in that frame would double the rebuilds.
        foreach (var item in items)
            item.OnUpdatedUI.RemoveListener(OnUpdateUI);
        items.Clear();
        itemsPlace.DestroyChildren();
        InstantiateItems();
    }

    private async Task InitAsync()
    {
        printerController = await this.GetAsync<PrinterController>();
        this.Listen(Localizator.OnLanguageChanged, OnUpdateUI);
        InstantiateItems();
    }
}
