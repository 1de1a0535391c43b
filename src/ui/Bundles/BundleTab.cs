/*
 * Fills one tab from a collection and turns its toggle's changes into calls to the modal. Init
 * comes first, as it stores the modal, index and bundle that ShowSelected passes on. After that,
 * switching the toggle, by Select or otherwise, is what leads to ShowSelected.
 */
using Brimlock.Localization;
using Data.Bundles;
using Engine.UI;

namespace UI.Bundles;

/// <summary>The tab of one collection.</summary>
public sealed class BundleTab : SceneComponent
{
    public Image? icon;
    public LocalizeText? title;
    public Toggle? toggle;
    public required Graphic checkmark;
    public required LayoutGroup tabLayout;
    public Padding uncheckedPadding;
    public Padding checkedPadding;

    private Bundle? bundle;
    private MenuBundlesModal? section;
    private int tabIndex;

    public void Init(MenuBundlesModal section, int tabIndex, Bundle bundle, ToggleGroup group)
    {
        (this.section, this.tabIndex, this.bundle) = (section, tabIndex, bundle);
        icon?.Sprite = bundle.Icon;
        title?.ID = bundle.LocalizationId;
        if (toggle == null)
            return;

        // Listening starts before the toggle is set, so a change made by the lines below already
        // reaches ShowSelected.
        this.Listen(toggle.OnValueChanged, ShowSelected);
        toggle.IsOn = false;
        toggle.Group = group;
    }

    public void Select() => toggle?.IsOn = true;

    private void ShowSelected(bool selected)
    {
        if (selected && bundle != null)
            section?.Select(bundle, tabIndex);
        tabLayout.Padding = selected ? checkedPadding : uncheckedPadding;
        checkmark.Enabled = selected;
    }
}
