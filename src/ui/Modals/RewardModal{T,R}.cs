using Brimlock.Localization;
using Core.Progress;
using Data;
using UI.Rewards;

namespace UI.Modals;

/// <summary>
/// Lists a reward, and grants it once: as the modal starts hiding, or as the game quits. Until then it is saved as the
/// player's, for the next start to grant if the game dies first.
/// </summary>
public abstract class RewardModal<T, R> : AnimatedModal<T> where T : RewardModal<T, R> where R : RewardBase
{
    public LocalizeText? title;
    public required Template<RewardView> viewTemplate;
    public required Transform contentTransform;

    private R? reward;
    private bool isClaimed;

    public static void ShowAndClaim(R reward) => Instantiate()?.Init(reward);

    public void Init(R reward)
    {
        this.reward = reward;
        Progress.Instance.Get<GlobalSlot>()?.AddUnclaimed(reward.RewardList);
        Init();
        UpdateUI();
        this.Listen(Localizator.OnLanguageChanged, UpdateUI);
    }

    protected virtual void Init()
    {
        if (reward != null)
            RewardView.AddTiles(reward, viewTemplate, contentTransform);
    }

    protected virtual void UpdateUI() => title?.ID = "Quest_Complete_Hint";

    protected override void OnWillHide() => Claim();

    protected override void OnQuit() => Claim();

    private void Claim()
    {
        if (isClaimed)
            return;
        isClaimed = true;
        if (reward == null)
            return;
        var slot = Progress.Instance.Get<GlobalSlot>();
        foreach (var entry in reward.RewardList)
            slot?.RemoveUnclaimed(entry);
        reward.Claim();
    }
}
