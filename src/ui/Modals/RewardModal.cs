using Data;

namespace UI.Modals;

/// <summary>The reward modal for any reward. A kind of reward may have a template of its own.</summary>
public sealed class RewardModal : RewardModal<RewardModal, RewardBase>
{
    public static new void ShowAndClaim(RewardBase reward) =>
        InstantiateOwnOrDefault($"Boost{reward.GetType().Name}Modal")?.Init(reward);
}
