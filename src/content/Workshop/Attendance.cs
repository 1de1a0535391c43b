using Content.Workshop.Machine;
using Core.Initialization;
using Core.Progress;
using Data.Quests;
using Game.Quests.View;

namespace Content.Workshop;

/// <summary>Hides customers with nothing to order while their menu is closed, since a wide window still shows them.</summary>
internal sealed class Attendance : SceneComponent
{
    protected override void OnFirstFrame() => StartAsync().Forget();

    private async Task StartAsync()
    {
        var view = await this.GetAsync<QuestsView>();
        var slot = Progress.Instance.Get<QuestsSlot>();
        this.Listen(slot.OnChangeState, CallRoll);
        CallRoll();
        // The markers have to be active to be found, so it is the figures under them that wait unseen for the first roll.
        foreach (var figure in SceneObject.FindAllBelow<PopIn>(includeInactive: true))
            figure.SceneObject.IsActive = true;

        void CallRoll()
        {
            foreach (var customer in CustomersData.Instance.Customers)
            {
                if (view.TryGet(customer.Name, out var figure))
                    figure.SceneObject.IsActive = customer.Quests.Any(IsOpen);
            }
        }

        bool IsOpen(QuestInfo order) => order.IsUnlocked && slot.GetQuest(order.Name)?.State.Value != QuestState.Rewarded;
    }
}
