/*
 * Rebuilds the item cards from a collection's progress when SetData is called and when that
 * progress reports an owned item. Without progress there are no cards and the own button shows
 * instead; its press asks the BundlesSlot to own the stored bundle.
 */
using Core.Progress;
using Data.Bundles;
using Engine.UI;

namespace UI.Bundles;

/// <summary>Lists a collection's owned items, newest first, under the next one to unlock.</summary>
public sealed class BundleView : SceneComponent
{
    public Button? buttonOwn;
    public required Template<BundleItemView> bundleItemTemplate;
    public required Transform contentTransform;

    private BundleProgress? progress;
    private Bundle? bundle;
    private Subscription? itemOwned;

    public void SetData(BundleProgress? progress, Bundle? bundle)
    {
        // The former subscription ends first, or a collection no longer shown would go on
        // rebuilding this view.
        itemOwned?.Dispose();
        itemOwned = progress == null ? null : this.Listen(progress.OnItemOwned, Rebuild);
        (this.progress, this.bundle) = (progress, bundle);
        Rebuild();
    }

    protected override void OnCreated() => buttonOwn?.OnClick.AddListener(Own);

    private void Own()
    {
        if (bundle != null)
            Progress.Instance.Get<BundlesSlot>().OwnBundle(bundle);
    }

    private void Rebuild()
    {
        contentTransform.DestroyChildren();
        if (progress != null && bundle != null)
            AddCards(progress, bundle.Items);
        buttonOwn?.SceneObject.IsActive = progress == null;
    }

    private void AddCards(BundleProgress owned, IEnumerable<BundleItem> items)
    {
        foreach (var item in items)
        {
            var isOwned = owned.TryGet(item.Name, out var record);
            var card = bundleItemTemplate.Instantiate(contentTransform);
            card.Init(item, record);
            // A later card goes before the earlier ones. With A and B owned and C not, the order
            // becomes C, B, A, and the loop stops at C.
            card.Transform.MoveToFirst();
            if (!isOwned)
                break;
        }
    }
}
