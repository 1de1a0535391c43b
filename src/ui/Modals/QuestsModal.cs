/*
 * Pairs each customer's figure with a speech bubble and keeps both in step with the orders.
 * Creation starts FillAsync, which waits for the slot and the view, builds the pairs and only then
 * subscribes to order changes and to the modal stack. UpdateUI asks ActiveQuest for each
 * customer's current order and sets what can be seen and pressed. ShowSection opens the bubble
 * that belongs to a given order.
 */
using Core.Initialization;
using Core.Progress;
using Core.UI.Modals;
using Data.Quests;
using Engine.UI;
using Game.Quests;
using Game.Quests.View;
using UI.Quests;

namespace UI.Modals;

/// <summary>The orders menu: a speech bubble over each customer who has an order to offer.</summary>
public sealed class QuestsModal : MenuModal
{
    public required Template<QuestBubble> bubbleTemplate;
    public UIRect? bubblesPlace;

    /// <summary>
    /// Empty until FillAsync has its services, and without an entry for a customer who has no
    /// figure; UpdateUI and ShowSection pass over whoever is missing.
    /// </summary>
    private readonly Dictionary<Customer, QuestSourceUI> questSources = [];
    private QuestsSlot? slot;
    private QuestsController? controller;
    private QuestsView? view;

    /// <summary>Orders are served one at a time, so a started one shuts the other customers' bubbles.</summary>
    public void UpdateUI()
    {
        Customer? busy = null;
        foreach (var (customer, source) in questSources)
        {
            // A customer with no current order, or whose order is still locked, loses both figure
            // and bubble.
            if (ActiveQuest(customer) is not ({ } data, { IsUnlocked: true } info))
            {
                source.IsVisible = false;
                continue;
            }

            source.IsVisible = true;
            source.Bubble.UpdateUI(info, data);
            if (data.State.Value != QuestState.Available)
                busy = customer;
        }

        // This needs a second pass, because the busy customer may come last. If A's order is
        // Available and B's is InProgress, only B's bubble can be pressed; if both are Available,
        // both can.
        foreach (var (customer, source) in questSources)
            source.IsInteractable = busy == null || busy == customer;
    }

    /// <summary>The customer's first order that has been offered and not yet rewarded.</summary>
    public (QuestData? Data, QuestInfo? Info) ActiveQuest(Customer customer)
    {
        foreach (var info in customer.Quests)
        {
            // The order of customer.Quests decides: with the first Rewarded, the second InProgress
            // and the third Available, the second is returned. An order the slot does not have is
            // skipped.
            if (slot?.GetQuest(info.Name) is { State.Value: QuestState.Available or QuestState.InProgress or QuestState.Done } data)
                return (data, info);
        }
        return (null, null);
    }

    public override void ShowSection<T>(T sectionDescriptor)
    {
        // A record of another type, an unknown order or a customer without a bubble ends the
        // chain, and nothing happens.
        if (sectionDescriptor is QuestData quest
            && CustomersData.Instance.GetCustomer(QuestsInfo.Instance.GetQuest(quest.Id)?.CustomerName) is { } customer
            && questSources.TryGetValue(customer, out var source))
        {
            source.Bubble.Interact();
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FillAsync().Forget();
    }

    private async Task FillAsync()
    {
        slot = (await this.GetAsync<Progress>()).Get<QuestsSlot>();
        controller = await this.GetAsync<QuestsController>();
        view = await this.GetAsync<QuestsView>();
        foreach (var customer in CustomersData.Instance.Customers)
        {
            if (!view.TryGet(customer.Name, out var figure))
                continue;
            var bubble = bubbleTemplate.Instantiate(bubblesPlace);
            bubble.Init(figure);
            questSources[customer] = new QuestSourceUI(figure, bubble);
        }

        this.Listen(slot.OnChangeState, UpdateUI);
        this.Listen(slot.OnOwnQuest, UpdateUI);
        this.Listen<IReadOnlyList<IModal>>(Modal.OnStackChanged, ShowBubblesWhileOnTop);
        // This first draw also takes in whatever changed during the waits, before the listeners
        // were added.
        UpdateUI();
    }

    private void ShowBubblesWhileOnTop(IReadOnlyList<IModal> stack)
    {
        // The bubbles hide while another modal lies on top and return when this one is on top
        // again; an empty stack changes nothing.
        if (stack is [.., var top])
            bubblesPlace?.SceneObject.IsActive = top == this;
    }

    /// <summary>A customer's figure and bubble, which come and go together.</summary>
    public sealed class QuestSourceUI(QuestsSourceView view, QuestBubble bubble)
    {
        public QuestsSourceView View => view;

        public QuestBubble Bubble => bubble;

        public bool IsVisible
        {
            set => view.SceneObject.IsActive = bubble.SceneObject.IsActive = value;
        }

        public bool IsInteractable
        {
            set => bubble.IsInteractable = value;
        }
    }
}
