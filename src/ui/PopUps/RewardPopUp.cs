using Core.Progress;
using Data;
using Engine.UI;
using UI.Rewards;

namespace UI.PopUps;

/// <summary>
/// Lists a reward. It has been earned or paid for already, so it is granted once however the pop-up ends, and until then it
/// is saved as the player's, for the next start to grant if the game dies first.
/// </summary>
public sealed class RewardPopUp : PopUp<RewardBase>
{
    public required Template<RewardView> rewardViewTemplate;
    public required Transform rewardContent;
    public required Button onCliam;

    private readonly Queue<RewardBase> unclaimed = [];

    public override void Init(RewardBase reward)
    {
        foreach (var entry in reward.RewardList)
            unclaimed.Enqueue(entry);
        Progress.Instance.Get<GlobalSlot>()?.AddUnclaimed(reward.RewardList);
        RewardView.AddTiles(reward, rewardViewTemplate, rewardContent);
        onCliam.OnClick.AddListener(Hide);
    }

    protected override void OnWillHide() => Claim();

    protected override void OnQuit() => Claim();

    private void Claim()
    {
        var slot = Progress.Instance.Get<GlobalSlot>();
        while (unclaimed.TryDequeue(out var entry))
        {
            slot?.RemoveUnclaimed(entry);
            entry.Claim();
        }
    }
}
