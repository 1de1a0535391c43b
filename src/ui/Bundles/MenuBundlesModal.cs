/*
 * Fills the tabs once Progress is available and then selects the remembered one. A tab calls back
 * Select, which hands the view the progress of an owned bundle. For a bundle not owned yet it only
 * has the slot own it, and the view is filled by way of OnBundleOwned and ShowOwned.
 */
using Brimlock.Helpers.Extensions;
using Core.Initialization;
using Core.Progress;
using Data.Bundles;
using Engine.Storage;
using Engine.UI;
using UI.Modals;

namespace UI.Bundles;

/// <summary>The menu where the player picks what to print: a tab for each collection, and the selected one's items.</summary>
public sealed class MenuBundlesModal : MenuModal
{
    private const string keySelectedTabIndex = "MenuBundlesModal::SelectedTabIndex";

    public required ToggleGroup tabsGroup;
    public required BundleView bundleView;

    private List<BundleTab>? tabs;

    public static int SelectedTabIndex
    {
        get => Preferences.GetInt(keySelectedTabIndex);
        set => Preferences.Set(keySelectedTabIndex, value);
    }

    private static BundlesSlot Slot => Progress.Instance.Get<BundlesSlot>();

    /// <summary>Shows a collection, which the player owns from then on, and remembers its tab.</summary>
    public void Select(Bundle? bundle, int tabIndex)
    {
        if (bundle == null)
            bundleView.SetData(null, null);
        else if (Slot.TryGet(bundle, out var progress))
            bundleView.SetData(progress, bundle);
        else
            Slot.OwnBundle(bundle);
        SelectedTabIndex = tabIndex;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FillAsync().Forget();
    }

    private async Task FillAsync()
    {
        var catalogue = BundlesInfo.Instance;
        await this.GetAsync<Progress>();
        // This must come before a tab is selected below, because a bundle that is not owned yet
        // reaches the view only through this signal.
        this.Listen(Slot.OnBundleOwned, ShowOwned);
        foreach (var (index, bundle) in catalogue.Bundles.Index())
            tabsGroup.GetChildOrClone(index, ref tabs)?.Init(this, index, bundle, tabsGroup);
        // The stored index may lie beyond the tabs: with 3 tabs, a stored 5 selects tab 2. Without
        // tabs the upper bound would be -1, for which Clamp throws, hence the count check.
        if (tabs is { Count: > 0 })
            tabs[Math.Clamp(SelectedTabIndex, 0, tabs.Count - 1)].Select();
    }

    private void ShowOwned(BundleProgress progress)
    {
        if (BundlesInfo.Instance.TryGet(progress.Name, out Bundle? bundle))
            bundleView.SetData(progress, bundle);
    }
}
