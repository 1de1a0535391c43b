/*
 * Waits for the player's progress, subscribes to bundle upgrades, quests and the modal stack, and
 * then shows the initial menu. After that events drive it: an upgraded bundle item or a rewarded
 * quest opens its pop-up, and each change of the stack decides anew which menu is active.
 */
using Brimlock.Helpers.Singletons;
using Core.Initialization;
using Core.Progress;
using Core.UI.Modals;
using Data;
using Data.Bundles;
using Data.Quests;
using UI.Modals;
using UI.PopUps;

namespace UI;

/// <summary>Opens the first menu, keeps only the front menu active, and shows the pop-ups that the game opens by itself.</summary>
public sealed class UIController : SingletonBehaviour<UIController>
{
    public string initialMenu = "";

    public override bool Destroyable => true;

    public void ShowPopUpUpgradeQuality(BundlesSlot slot) => this.Listen<BundleItemProgress>(slot.OnUpgraded, ShowUpgrade);

    public void InitQuests(QuestsSlot slot) => this.ListenEach(slot.Quests.OnItemAdded, ListenQuest, slot.Quests);

    public void ListenQuest(string id, QuestData? quest)
    {
        if (quest == null)
            return;
        this.Listen(quest.State.OnChanged, state =>
        {
            if (state == QuestState.Rewarded)
                ShowReward(quest);
        });
    }

    public void SetMenuStackVisibility(IReadOnlyList<IModal> stack)
    {
        var isFront = true;
        // Walks from the end of the stack, so the last menu that is not doomed becomes the front.
        // With menus A, B and a doomed C, B is activated and A deactivated.
        foreach (var menu in stack.OfType<MenuModal>().Reverse())
        {
            // Several menus can go in one frame; those still waiting for their turn must not come to the front.
            if (menu.SceneObject.IsDoomed)
                continue;
            menu.SceneObject.IsActive = isFront;
            isFront = false;
        }
    }

    protected override void OnFirstFrame() => StartAsync().Forget();

    private static void ShowUpgrade(BundleItemProgress progress)
    {
        if (BundlesInfo.Instance.TryGet(progress.Name, out BundleItem? item))
            PopUp<UpgradeItemPopUppData>.Show<UpgradeItemPopUp>(new UpgradeItemPopUppData(item, progress));
    }

    private static void ShowReward(QuestData quest)
    {
        if (QuestsInfo.Instance.GetQuest(quest.Id) is { } definition)
        {
            PopUp<RewardBase>.Show<RewardPopUp>(definition.Reward);
            return;
        }
        Log.Error("Unknown quest " + quest.Id);
        // Without a definition there is no reward to show, so the quest is closed here instead of
        // staying Rewarded. The change calls the listener again, which ignores Done.
        quest.State.Value = QuestState.Done;
    }

    private async Task StartAsync()
    {
        var progress = await this.GetAsync<Progress>();
        ShowPopUpUpgradeQuality(progress.Get<BundlesSlot>());
        InitQuests(progress.Get<QuestsSlot>());
        // Subscribed before the first menu is shown, so that the stack change this brings is
        // handled too.
        this.Listen<IReadOnlyList<IModal>>(Modal.OnStackChanged, SetMenuStackVisibility);
        MenuModal.Show(initialMenu);
    }
}
